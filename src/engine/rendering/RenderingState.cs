/*
 * Gathers one holder object per rendering type, so replacing this single instance drops all their
 * contents at once. Renderer and SceneLighting, for instance, reach theirs through
 * AreaState<RenderingState>.Current; a holder cached in a static field would still belong to the
 * old run. The fields are readonly: a holder's contents change, but the holder stays for the life
 * of the instance.
 */
namespace KilnEngine;

/// <summary>
/// All that rendering keeps from one frame to the next, by the type that keeps it. The rendering area makes it
/// fresh with every start and shutdown of the engine.
/// </summary>
sealed class RenderingState
{
    public readonly SortingLayers.Kept SortingLayers = new();
    public readonly SortingGroup.Kept SortingGroup = new();
    public readonly SceneLighting2D.Kept SceneLighting2D = new();
    public readonly Light2DCookies.Kept Light2DCookies = new();
    public readonly DrawBatcher.Kept DrawBatcher = new();
    /// <summary>
    /// Its arrays have fixed lengths: 8 per-pixel places, 4 per-vertex ones, and 12 where both
    /// share an array. A new holder turns Unrolled back on.
    /// </summary>
    public readonly SceneLighting.Kept SceneLighting = new();
    public readonly RenderSettings.Kept RenderSettings = new();
    public readonly ShadowMaps.Kept ShadowMaps = new();
    public readonly ReflectionProbes.Kept ReflectionProbes = new();
    public readonly LightCookies.Kept LightCookies = new();
    public readonly WorldLines.Kept WorldLines = new();
    public readonly SpriteGeometry.Kept SpriteGeometry = new();
    public readonly QuadRuns.Kept QuadRuns = new();
    public readonly HalosAndFlares.Kept HalosAndFlares = new();
    public readonly FrameQueue.Kept FrameQueue = new();
    public readonly Fences.Kept Fences = new();
    public readonly CommandExecutor.Kept CommandExecutor = new();
    public readonly GpuReadback.Kept GpuReadback = new();
    public readonly PrimitiveMeshes.Kept PrimitiveMeshes = new();
    public readonly SpriteRenderer.Kept SpriteRenderer = new();
    public readonly DrawExecutor.Kept DrawExecutor = new();
    public readonly Light.Kept Light = new();
    public readonly Light2D.Kept Light2D = new();
    public readonly ReflectionProbe.Kept ReflectionProbe = new();
    /// <summary>
    /// Its two lists must stay in step: the cull record at index i belongs to the enabled renderer
    /// at i, so entries are added and removed in pairs.
    /// </summary>
    public readonly Renderer.Kept Renderer = new();
    public readonly ShadowCaster2D.Kept ShadowCaster2D = new();
    public readonly Camera.Kept Camera = new();
    public readonly Graphics.Kept Graphics = new();
    public readonly CommandBuffer.Kept CommandBuffer = new();
    public readonly FramePlan.Kept FramePlan = new();
    public readonly RenderPipeline.Kept RenderPipeline = new();
    public readonly CameraPassHooks.Kept CameraPassHooks = new();
}
