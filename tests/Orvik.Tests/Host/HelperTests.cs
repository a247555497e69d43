/*
 * Tests a text search helper, the scene that booting builds, and a stub for calls into a module.
 * The search needs no engine; the others each boot a host of their own and dispose it at the end,
 * and the two that look at the scene run one frame first.
 */
using System.Collections.Generic;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Host;

/// <summary>
/// Names no collection, so its tests run in turn with the others that use the engine, which booting
/// a host requires.
/// </summary>
public sealed class HelperTests
{
    /// <summary>
    /// The count starts at zero and matches may overlap: "aa" lies in "aaaa" at 0, 1 and 2, so nth
    /// 2 gives 2, where a search that skipped past each match would find only two. In "level_12_b"
    /// the underscores are at 5 and 8, so nth 1 gives 8. An empty value matches at each position
    /// including the end, so "ab" has matches 0 to 2 and nth 3 gives -1.
    /// </summary>
    [Theory]
    [InlineData("aaa", "a", 0, 0)]
    [InlineData("aaa", "a", 1, 1)]
    [InlineData("aaa", "a", 3, -1)]
    [InlineData("aaaa", "aa", 2, 2)]
    [InlineData("level_12_b", "_", 1, 8)]
    [InlineData("ab", "", 2, 2)]
    [InlineData("ab", "", 3, -1)]
    [InlineData("", "", 1, -1)]
    public void IndexOfNth_finds_overlapping_occurrences_or_minus_one(string text, string value, int nth, int expected) =>
        Assert.Equal(expected, Orvik.Extensions.IndexOfNth(text, value, nth));

    [Fact]
    public void Every_component_of_the_boot_scene_is_there_and_reachable_through_its_instance()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);

        // The list holds plain objects because the instances share no type that matters here. A
        // component missing from the boot scene leaves a null among them.
        var instances = new List<object?>
        {
            NativeScript.BootScript.Instance, Orvik.KilnMain.Instance, Orvik.KilnRender.Instance, Orvik.KilnInputs.Instance,
            Orvik.KilnCursors.Instance, Orvik.ExecuteTasks.Instance, Orvik.KilnExceptionHandler.Instance, Orvik.TemplateManager.Instance,
            Orvik.Android.StreamingAssetsToOrvik.Instance, Orvik.Android.MultiTouch.Instance, Orvik.Android.VirtualKeyboard.Instance,
            Orvik.IAP.IAP.Instance, Orvik.Android.AndroidAutorotationFixAndroid.Instance, Orvik.Rendering.RenderingPlugin.Instance,
            Orvik.Rendering.TileRenderer.Instance, Orvik.Rendering.OrvikObjectRenderer.Instance, Orvik.Rendering.Experimental3DMode.Instance,
            Orvik3D.LoadBase3DAssets.Instance, Orvik3D.AssetsTool.Instance,
        };

        // The camera is found by name, and what follows pins the difference that the scene listing
        // relies on: the boot object survives scene loads and the camera does not.
        Assert.DoesNotContain(null, instances);
        var camera = KilnEngine.SceneObject.Find(Orvik.BootScene.Camera2DName)!;
        Assert.NotNull(camera.GetComponent<KilnEngine.Camera>());
        Assert.NotNull(camera.GetComponent<KilnEngine.AudioListener>());
        Assert.True(NativeScript.BootScript.Instance!.SceneObject!.SurvivesSceneLoads);
        Assert.False(camera.SurvivesSceneLoads);
    }

    [Fact]
    public unsafe void The_scene_listing_shows_the_boot_objects_but_the_one_that_survives_scene_loads()
    {
        // The slot is entered inside an update below, so a failure in it is raised here and not
        // turned into a zero result. The text is read within that same call and kept in a local.
        using var host = HostFixture.Boot();
        host.Frames(1);
        var listing = "";
        NativeSide.DuringUpdate(() => listing = NativeSide.ReadText(Part16.UAssetManagement_ListSceneTransform()));

        // Keeps only the lines that do not begin with "--", which leaves the names at the top
        // level.
        var roots = new List<string>();
        foreach (var line in listing.Split('\n'))
        {
            if (line.Length > 0 && !line.StartsWith("--", System.StringComparison.Ordinal))
                roots.Add(line);
        }
        // These compare whole lines, so "Platform" has to be an entry of its own and not part of a
        // longer name.
        Assert.Contains(Orvik.BootScene.Camera2DName, roots);
        Assert.Contains("Platform", roots);
        Assert.Contains("Rendering", roots);
        Assert.DoesNotContain(NativeScript.BootScript.Instance!.SceneObject!.Name, roots);
    }

    [Fact]
    public void The_module_stub_logs_an_error_each_time_and_gives_nothing()
    {
        using var host = HostFixture.Boot();

        // Called twice with the same arguments, because a stub that logged only the first time
        // would pass a single call.
        Assert.Null(Orvik.LoadFromModule.InvokeStaticMethod("Assemblies-Orvik", "Orvik.UOrvikKilnBridge", "getFileAsTStream", ["a.png"]));
        Assert.Null(Orvik.LoadFromModule.InvokeStaticMethod("Assemblies-Orvik", "Orvik.UOrvikKilnBridge", "getFileAsTStream", ["a.png"]));

        // Two equal lines show that each call logged, and the empty cache shows that neither call
        // stored anything.
        Assert.Equal(2, host.Lines.FindAll(line => line.Text == "NativeTypedDelegates should not be used without LOADLIBRARY").Count);
        Assert.Empty(Orvik.LoadFromModule.cache);
    }
}
