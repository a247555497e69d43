/*
 * Drives the dynamic sky through the facade's slots and compares the results with the live
 * controller and the render settings. The 3D assets must be loaded first, since the controller is
 * read only after that.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.World3D;

/// <summary>The dynamic sky that comes with the 3D root, driven through its facade's slots.</summary>
public sealed unsafe class SkyEntryTests
{
    /// <summary>
    /// The slot takes an integer flag and is called inside an update.
    /// </summary>
    static void Enable(bool on) => NativeSide.DuringUpdate(() => Part10.TimeOfDayExtension_EnableDynamicSky(on ? 1 : 0));

    [Fact]
    public void The_placed_sky_is_hidden_and_shown_and_gives_its_material_and_only_showing_it_sets_the_scenes_sky()
    {
        using var world = new WorldHost();
        // With no 3D assets loaded yet, the time slot answers -1.
        Assert.Equal(-1f, Part10.TimeOfDayExtension_GetDynamicSkyTime());
        NativeSide.DuringUpdate(WorldHost.Load3DAssets);
        var controller = TimeOfDayController.Current!;
        var sky = controller.SceneObject!;
        Assert.Same(controller.skyMaterial, Bindings.ObjectStore.GetObject(Part10.TimeOfDayExtension_GetTimeOfDayMaterial()));

        // Cleared so that a sky found later can only have been set by the calls below; hiding
        // leaves it null.
        RenderSettings.SkyBox = null;
        Enable(false);
        Assert.False(sky.ActiveSelf);
        Assert.Null(RenderSettings.SkyBox);
        Enable(true);
        Assert.True(sky.ActiveSelf);
        Assert.Same(controller.skyMaterial, RenderSettings.SkyBox);
    }
}
