/*
 * Drives pairs of engine runs in one process to check that static engine state belongs to a single
 * run. Run wraps a delegate between start, bridge opening and shutdown; a case usually calls it
 * once to set something and once more to read it. Values that have to be compared across runs
 * travel in locals captured by both lambdas. Objects reach the slot functions as integer handles
 * from the object store, and a getter answers 0 or an empty string when nothing is set.
 */
using System;
using System.IO;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Engine;

/// <summary>
/// What one engine run leaves behind is gone when the next starts: each case changes state as a library or the
/// program would, stops the engine, starts it again and reads the state back through the slots.
/// </summary>
public unsafe class FreshStateTests
{
    /// <summary>
    /// The shutdown sits in a finally, so an assertion that fails inside the delegate still stops
    /// the engine before another case starts it. Start stays outside the try: when it throws, no
    /// shutdown follows.
    /// </summary>
    static void Run(Action during)
    {
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        try
        {
            NativeSide.OpenBridge();
            during();
        }
        finally
        {
            KilnEngine.Engine.Shutdown();
        }
    }

    static int Store(object o) => Bindings.ObjectStore.Store(o);

    [Fact]
    public void A_sorting_layer_that_the_2D_renderer_added_is_gone_in_the_next_run()
    {
        // Finds an id by setting the name on a throwaway renderer and reading the id back. A name
        // that is not registered reads as 0, which is why the first run must see something other
        // than 0.
        static int LayerIdOfName(string name)
        {
            int renderer = Store(new SceneObject("r").AddComponent<MeshRenderer>());
            Part13.Renderer_SetSortingLayerName(renderer, NativeSide.StringNew(name));
            return Part13.Renderer_GetSortingLayerId(renderer);
        }

        int first = 0;
        Run(() =>
        {
            SortingLayers.Add("ridge");
            first = LayerIdOfName("ridge");
        });
        Assert.NotEqual(0, first);

        Run(() =>
        {
            Assert.Equal(0, LayerIdOfName("ridge"));
            Assert.Equal(1, SortingLayers.Count);
            // Getting the same id for a different name shows that the id numbering began again
            // too, not only that the list was emptied.
            Assert.Equal(first, SortingLayers.Add("other"));
        });
    }

    [Fact]
    public void The_panel_event_system_chosen_in_one_run_is_not_kept_by_the_next()
    {
        Run(() =>
        {
            var events = new SceneObject("events").AddComponent<EventSystem>();
            Part15.EventSystem_SetPanelEventSystemOverride(Store(events), 1, 1);
            Assert.Equal((events, true, true), EventSystem.PanelEventSystemOverride);
        });

        Run(() => Assert.Equal((null, false, false), EventSystem.PanelEventSystemOverride));
    }

    [Fact]
    public void The_netcode_manager_made_the_singleton_in_one_run_is_not_the_next_runs()
    {
        Run(() =>
        {
            // A manager with no scene object outlives the scene's destruction at the stop.
            int manager = Store(new NetcodeManager());
            Part15.NetcodeManager_SetSingleton(manager);
            Assert.Equal(manager, Part15.NetcodeManager_GetSingleton());
        });

        Run(() => Assert.Equal(0, Part15.NetcodeManager_GetSingleton()));
    }

    [Fact]
    public void The_folders_and_launch_link_of_a_run_are_its_options_or_the_defaults_never_the_last_runs()
    {
        // Treats the slot's address as a cdecl function without parameters that returns a string
        // handle, then reads the handle's text.
        string Text(int slot) => NativeSide.ReadText(((delegate* unmanaged[Cdecl]<int>)NativeSide.Slot(9, slot))());
        string folder = Path.Combine(Path.GetTempPath(), "orvik-tests", Guid.NewGuid().ToString("N"));
        string defaultAssets = "", defaultData = "";
        // The defaults are taken from a run without path options, so the last run can be compared
        // with them without naming folders that differ between machines.
        Run(() => (defaultAssets, defaultData) = (Text(1218), Text(1219)));

        // Run has fixed options, so this start with its own paths and link repeats the same try
        // and finally by hand.
        KilnEngine.Engine.Start(new EngineOptions
        {
            Display = EngineDisplay.None,
            DataPath = folder,
            AssetsPath = Path.Combine(folder, "assets"),
            LaunchUrl = "orvik://first",
        });
        try
        {
            NativeSide.OpenBridge();
            Assert.Equal(folder, Text(1219));
            Assert.Equal(Path.Combine(folder, "assets"), Text(1218));
            Assert.Equal(Path.Combine(folder, "settings.json"), ApplicationPaths.SettingsFile);
            Assert.Equal("orvik://first", Text(1221));
            // This path is set while the engine runs, not through the options; the last run checks
            // that slot 1220 does not answer with it.
            ApplicationPaths.CachePath = folder;
        }
        finally
        {
            KilnEngine.Engine.Shutdown();
        }

        Run(() =>
        {
            Assert.Equal(defaultAssets, Text(1218));
            Assert.Equal(defaultData, Text(1219));
            Assert.NotEqual(folder, Text(1220));
            Assert.Equal("", Text(1221));
        });
    }

    [Fact]
    public void Shader_switches_and_the_default_textures_and_font_of_one_run_are_not_the_next_runs()
    {
        Texture2D? white = null;
        Font? font = null;
        Run(() =>
        {
            Part12.Shader_SetMaximumChunksOverride(3);
            Part12.Shader_SetGlobalRenderPipeline(NativeSide.StringNew("forward"));
            Assert.Equal(3, Part12.Shader_GetMaximumChunksOverride());
            (white, font) = (Texture2D.WhiteTexture, Font.Default);
        });

        Run(() =>
        {
            Assert.Equal(0, Part12.Shader_GetMaximumChunksOverride());
            Assert.Equal("", NativeSide.ReadText(Part12.Shader_GetGlobalRenderPipeline()));
            // Compared by reference with the objects captured in the first run: an equal texture
            // or font is fine, the same instance is not.
            Assert.NotSame(white, Texture2D.WhiteTexture);
            Assert.NotSame(font, Font.Default);
        });
    }
}
