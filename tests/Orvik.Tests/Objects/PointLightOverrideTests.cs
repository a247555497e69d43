/*
 * Checks the render settings entries that change point lights as a group and the one that hands
 * out the player camera. Lights of three kinds start with equal numbers, so a change that reaches
 * the wrong kind shows at once.
 */
using KilnEngine;
using KilnEngine.Orvik3D;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

public unsafe class PointLightOverrideTests : SceneTest
{
    /// <summary>
    /// Intensity 1 and range 10 are the values the test expects to find unchanged on the spot and
    /// directional lights.
    /// </summary>
    static Light Lamp(LightKind kind)
    {
        var light = new SceneObject(kind.ToString()).AddComponent<Light>();
        light.Kind = kind;
        light.Intensity = 1f;
        light.Range = 10f;
        return light;
    }

    [Fact]
    public void The_overrides_reach_point_lights_only_and_hand_any_value_on_as_it_comes()
    {
        Light point = Lamp(LightKind.Point), spot = Lamp(LightKind.Spot), sun = Lamp(LightKind.Directional);

        Native(() => Part9.RenderSettings3D_OverridePointLightsIntensity(-0.5f));
        Native(() => Part9.RenderSettings3D_OverridePointLightsRange(-2f));
        Assert.Equal(-0.5f, point.Intensity);
        Assert.Equal(-2f, point.Range);
        Assert.Equal((1f, 10f), (spot.Intensity, spot.Range));
        Assert.Equal((1f, 10f), (sun.Intensity, sun.Range));

        Part9.RenderSettings3D_EnableAllPointLight(0);
        Assert.False(point.Enabled);
        Assert.True(spot.Enabled && sun.Enabled);
        // Passing 2 shows that a flag other than 0 and 1 also switches the lights on.
        Part9.RenderSettings3D_EnableAllPointLight(2);
        Assert.True(point.Enabled);
    }

    [Fact]
    public void The_player_camera_is_the_last_one_made_and_stays_after_it_is_destroyed()
    {
        // The instance is static, so it is cleared to keep a camera from an earlier test out of
        // the first check.
        PlayerCamera.Instance = null;
        Assert.Equal(0, Part9.RenderSettings3D_GetMaincamera());
        new SceneObject("first").AddComponent<PlayerCamera>();
        var second = new SceneObject("second").AddComponent<PlayerCamera>();
        int handle = Part9.RenderSettings3D_GetMaincamera();
        Assert.Same(second, Bindings.ObjectStore.GetObject(handle));
        EngineObject.DestroyNow(second.SceneObject);
        // The same handle still comes back after the destruction, while the existence entry
        // answers 0 for it.
        Assert.Equal(handle, Part9.RenderSettings3D_GetMaincamera());
        Assert.Equal(0, Part9.InternalExtensions_Exists(handle));
    }
}
