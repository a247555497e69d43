using System;
using System.Text;

namespace KilnEngine.Orvik3D;

/// <summary>The dynamic-sky facade of the 3D world: the sky's root, its material, its time and its features.</summary>
public class TimeOfDayExtension
{
    /// <summary>
    /// The first root object that carries a sky itself: the active scene's roots first, then those that survive scene
    /// loads, where the 3D root's sky is kept once it is placed.
    /// </summary>
    static TimeOfDayController? RootController(out SceneObject? root)
    {
        root = null;
        foreach (var scene in (ReadOnlySpan<Scene>)[SceneManager.ActiveScene, SceneManager.GetSceneByName(SceneManager.SurvivorsSceneName)])
        {
            foreach (var top in scene.GetRootObjects())
            {
                if (top.GetComponent<TimeOfDayController>() is { } controller)
                {
                    root = top;
                    return controller;
                }
            }
        }
        return null;
    }

    /// <summary>Shows or hides the first root object holding a sky; shown, its material becomes the sky of the scene.</summary>
    public static void EnableDynamicSky(bool enable)
    {
        if (RootController(out var root) is not { } controller)
            return;
        root!.SetActive(enable);
        if (enable)
            RenderSettings.SkyBox = controller.skyMaterial;
    }

    public static Material? GetTimeOfDayMaterial() => RootController(out _)?.skyMaterial;

    public static void SetDynamicSkyTime(float time)
    {
        if (TimeOfDayController.Current is { } c)
            c.TimeOfDay = time;
    }

    public static float GetDynamicSkyTime() => TimeOfDayController.Current?.TimeOfDay ?? -1f;

    public static void SetDynamicSkyAutoIncrement(bool doIncrement)
    {
        if (TimeOfDayController.Current is { } c)
            c.autoIncrement = doIncrement;
    }

    public static void SetDynamicSkyAutoIncrementSpeed(float speed)
    {
        if (TimeOfDayController.Current is { } c)
            c.incrementSpeed = float.IsFinite(speed) ? speed : throw new System.ArgumentException($"A sky speed must be a finite number, not {speed}.");
    }

    public static void SetDynamicSkyFeature(string profileFeatureKey, bool enabled)
    {
        if (TimeOfDayController.Current is { profile: { } profile })
            profile.Set(profileFeatureKey, enabled);
    }

    public static string GetDynamicSkyFeatureList()
    {
        var text = new StringBuilder();
        foreach (var key in SkyProfile.FeatureKeys)
            text.Append(key).Append(';');
        return text.ToString();
    }
}
