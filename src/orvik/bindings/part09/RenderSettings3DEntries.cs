/*
 * Reads the 3D view's main camera and pushes intensity, range and on/off overrides to point lights
 * through static members of RenderSettings3D. The overrides have no getters here, so a script
 * cannot read back what it set.
 */
using KilnEngine.Orvik3D;

namespace NativeScript;

/// <summary>The player camera of the 3D view and the overrides of every point light.</summary>
[Entries(Part = 9)]
static class RenderSettings3DEntries
{
    [Entry(1657, "G5870", NewHandle = true)] public static RenderSettings3D New() => new();
    /// <summary>
    /// The camera may be null, so callers need to test the result before using it.
    /// </summary>
    [Entry(1658, "G5871")] public static PlayerCamera? GetMaincamera() => RenderSettings3D.maincamera;
    [Entry(1659, "G5872")] public static void OverridePointLightsIntensity(float level) => RenderSettings3D.OverridePointLightsIntensity(level);
    [Entry(1660, "G5873")] public static void OverridePointLightsRange(float range) => RenderSettings3D.OverridePointLightsRange(range);
    [Entry(1661, "G5874")] public static void EnableAllPointLight(bool enable) => RenderSettings3D.EnableAllPointLight(enable);
}
