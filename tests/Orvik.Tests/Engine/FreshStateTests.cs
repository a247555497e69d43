using System;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Engine;

/// <summary>
/// What one engine run leaves behind is gone when the next starts: each case changes state as a library or the
/// program would, stops the engine, starts it again and reads the state back through the slots.
/// </summary>
public unsafe class FreshStateTests
{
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
        static int LayerIdOfName(string name)
        {
            int renderer = Store(new SceneObject("r").AddComponent<MeshRenderer>());
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(13, 299))(renderer, NativeSide.StringNew(name));
            return ((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(13, 300))(renderer);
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
            Assert.Equal(first, SortingLayers.Add("other"));
        });
    }

    [Fact]
    public void The_panel_event_system_chosen_in_one_run_is_not_kept_by_the_next()
    {
        Run(() =>
        {
            var events = new SceneObject("events").AddComponent<EventSystem>();
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(15, 590))(Store(events), 1, 1);
            Assert.Equal((events, true, true), EventSystem.PanelEventSystemOverride);
        });

        Run(() => Assert.Equal((null, false, false), EventSystem.PanelEventSystemOverride));
    }
}
