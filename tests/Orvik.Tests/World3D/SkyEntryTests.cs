using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>The dynamic sky that comes with the 3D root, driven through its facade's slots.</summary>
public sealed unsafe class SkyEntryTests
{
    static void Enable(bool on) => NativeSide.DuringUpdate(() => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(10, 594))(on ? 1 : 0));

    [Fact]
    public void The_placed_sky_is_hidden_and_shown_and_gives_its_material_and_only_showing_it_sets_the_scenes_sky()
    {
        using var world = new WorldHost();
        Assert.Equal(-1f, ((delegate* unmanaged[Cdecl]<float>)NativeSide.Slot(10, 597))());
        NativeSide.DuringUpdate(WorldHost.Load3DAssets);
        var controller = TimeOfDayController.Current!;
        var sky = controller.SceneObject!;
        Assert.Same(controller.skyMaterial, Bindings.ObjectStore.GetObject(((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(10, 595))()));

        RenderSettings.SkyBox = null;
        Enable(false);
        Assert.False(sky.ActiveSelf);
        Assert.Null(RenderSettings.SkyBox);
        Enable(true);
        Assert.True(sky.ActiveSelf);
        Assert.Same(controller.skyMaterial, RenderSettings.SkyBox);
    }
}
