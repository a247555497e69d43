using KilnEngine;
using KilnEngine.Orvik3D;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

public unsafe class PointLightOverrideTests : SceneTest
{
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
        var intensity = (delegate* unmanaged[Cdecl]<float, void>)Slot(9, 1659);
        var range = (delegate* unmanaged[Cdecl]<float, void>)Slot(9, 1660);
        var enable = (delegate* unmanaged[Cdecl]<int, void>)Slot(9, 1661);

        Native(() => intensity(-0.5f));
        Native(() => range(-2f));
        Assert.Equal(-0.5f, point.Intensity);
        Assert.Equal(-2f, point.Range);
        Assert.Equal((1f, 10f), (spot.Intensity, spot.Range));
        Assert.Equal((1f, 10f), (sun.Intensity, sun.Range));

        enable(0);
        Assert.False(point.Enabled);
        Assert.True(spot.Enabled && sun.Enabled);
        enable(2);
        Assert.True(point.Enabled);
    }

    [Fact]
    public void The_player_camera_is_the_last_one_made_and_stays_after_it_is_destroyed()
    {
        var read = (delegate* unmanaged[Cdecl]<int>)Slot(9, 1658);
        PlayerCamera.Instance = null;
        Assert.Equal(0, read());
        new SceneObject("first").AddComponent<PlayerCamera>();
        var second = new SceneObject("second").AddComponent<PlayerCamera>();
        int handle = read();
        Assert.Same(second, Bindings.ObjectStore.GetObject(handle));
        EngineObject.DestroyNow(second.SceneObject);
        Assert.Equal(handle, read());
        Assert.Equal(0, Part9.InternalExtensions_Exists(handle));
    }
}
