using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>The scene inspector through the slots of bindings part 10, on the booted host with its inspector template.</summary>
public sealed unsafe class InspectorTests
{
    static void Call(int slot) => ((delegate* unmanaged[Cdecl]<void>)NativeSide.Slot(10, slot))();
    static void Call(int slot, int argument) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(10, slot))(argument);

    [Fact]
    public void Showing_twice_makes_one_inspector_hiding_keeps_it_and_its_panel_lists_and_selects_objects()
    {
        using var host = HostFixture.Boot();
        host.Frames(2);
        var player = new SceneObject("Player");
        NativeSide.DuringUpdate(() =>
        {
            Call(586, 0);
            Call(584);
            Call(584);
        });
        host.Frames(1);
        SceneObject[] canvases = System.Array.FindAll(SceneManager.ActiveScene.GetRootObjects(), o => o.Name == InspectorExtensions.CanvasName);
        SceneObject canvas = Assert.Single(canvases);
        Assert.True(canvas.ActiveInHierarchy);
        var view = canvas.GetComponentInChildren<HierarchyView>()!;
        Assert.Contains(view.Rows, r => r.Target == player.Transform && r.Label.Text == "Player");

        NativeSide.DuringUpdate(() =>
        {
            Call(590);
            Call(586, Bindings.ObjectStore.Store(player.Transform));
            Call(588, 0);
            ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(10, 588))(NativeSide.StringNew("Pinned"), Bindings.ObjectStore.Store(player.Transform));
        });
        Assert.Equal(player.Transform, view.Selected);
        Assert.Contains(view.Rows, r => r.Label.Text == "Pinned / Player");
        // The selection notice goes to the module stub, which logs its error and reaches nothing.
        Assert.Contains(host.Lines, l => l.Kind == LogKind.Error);

        NativeSide.DuringUpdate(() =>
        {
            ((delegate* unmanaged[Cdecl]<int, int, int, void>)NativeSide.Slot(10, 589))(NativeSide.StringNew("Pinned"), Bindings.ObjectStore.Store(player.Transform), 1);
            Call(587);
            Call(585);
        });
        Assert.Null(view.Selected);
        Assert.False(view.PseudoScenes.ContainsKey("Pinned"));
        Assert.True(canvas.IsAlive && canvas.ActiveSelf);
        for (int i = 0; i < canvas.Transform.ChildCount; i++)
            Assert.False(canvas.Transform.GetChild(i).SceneObject!.ActiveSelf);
        // Hidden, the panel is no longer found: selecting does nothing and fails nothing.
        NativeSide.DuringUpdate(() => Call(586, Bindings.ObjectStore.Store(player.Transform)));
        Assert.Null(view.Selected);
    }
}
