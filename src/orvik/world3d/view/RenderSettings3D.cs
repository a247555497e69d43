/*
 * Applies one value to the point lights that a search finds at the moment of the call. Nothing is
 * remembered, so a light made later keeps its own values until the method is called again.
 */
namespace KilnEngine.Orvik3D;

/// <summary>Overrides that act on every point light of the loaded scenes at once.</summary>
public class RenderSettings3D
{
    /// <summary>
    /// Read anew on each access; null while no player camera has been set in this engine run.
    /// </summary>
    public static PlayerCamera? maincamera => PlayerCamera.Instance;

    public static void OverridePointLightsIntensity(float level)
    {
        foreach (var light in EngineObject.FindObjectsOfKind<Light>())
        {
            if (light.Kind == LightKind.Point)
                light.Intensity = level;
        }
    }

    public static void OverridePointLightsRange(float range)
    {
        foreach (var light in EngineObject.FindObjectsOfKind<Light>())
        {
            if (light.Kind == LightKind.Point)
                light.Range = range;
        }
    }

    public static void EnableAllPointLight(bool enable)
    {
        foreach (var light in EngineObject.FindObjectsOfKind<Light>())
        {
            if (light.Kind == LightKind.Point)
                light.Enabled = enable;
        }
    }
}
