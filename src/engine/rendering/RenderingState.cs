namespace KilnEngine;

/// <summary>
/// All that rendering keeps from one frame to the next, by the type that keeps it. The rendering area makes it
/// fresh with every start and shutdown of the engine.
/// </summary>
sealed class RenderingState
{
    public readonly SortingLayers.Kept SortingLayers = new();
    public readonly SceneLighting2D.Kept SceneLighting2D = new();
    public readonly Light2DCookies.Kept Light2DCookies = new();
    public readonly DrawBatcher.Kept DrawBatcher = new();
    public readonly SceneLighting.Kept SceneLighting = new();
    public readonly RenderSettings.Kept RenderSettings = new();
    public readonly ShadowMaps.Kept ShadowMaps = new();
    public readonly FramePlan.Kept FramePlan = new();
    public readonly RenderPipeline.Kept RenderPipeline = new();
    public readonly CameraPassHooks.Kept CameraPassHooks = new();
}
