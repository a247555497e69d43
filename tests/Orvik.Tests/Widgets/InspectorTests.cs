/*
 * Runs the scene inspector on a booted host and checks its canvas, hierarchy rows, selection
 * notices and drawn pixels. Commands go in through the part 10 slots inside DuringUpdate, and a
 * frame must follow the first show before the hierarchy view is looked up and its rows are read.
 * The tests find the panel as a root object of the active scene with the inspector's canvas name.
 * Selection notices end in a stub that logs an error, so the log lines serve as the count of
 * notices sent.
 */
using KilnEngine;
using KilnEngine.Orvik;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>The scene inspector through the slots of bindings part 10, on the booted host with its inspector template.</summary>
public sealed unsafe class InspectorTests
{
    /// <summary>
    /// Casts the slot to a cdecl function taking one integer and returning nothing, so only slots
    /// of exactly that signature may be called through it; the cast itself checks nothing.
    /// </summary>
    static void Call(int slot, int argument) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(10, slot))(argument);

    [Fact]
    public void Showing_twice_makes_one_inspector_hiding_keeps_it_and_its_panel_lists_and_selects_objects()
    {
        using var host = HostFixture.Boot();
        host.Frames(2);
        var player = new SceneObject("Player");
        NativeSide.DuringUpdate(() =>
        {
            // Selecting nothing before an inspector exists must pass without effect, which is why
            // it comes ahead of the first show.
            Part10.InspectorExtensions_InspectorSelect(0);
            Part10.InspectorExtensions_ShowInspector();
            Part10.InspectorExtensions_ShowInspector();
        });
        host.Frames(1);
        // Filters the scene's roots by name so that Assert.Single fails both when no inspector was
        // made and when the second show made another.
        SceneObject[] canvases = System.Array.FindAll(SceneManager.ActiveScene.GetRootObjects(), o => o.Name == InspectorExtensions.CanvasName);
        SceneObject canvas = Assert.Single(canvases);
        Assert.True(canvas.ActiveInHierarchy);
        var view = canvas.GetComponentInChildren<HierarchyView>()!;
        Assert.Contains(view.Rows, r => r.Target == player.Transform && r.Label.Text == "Player");

        NativeSide.DuringUpdate(() =>
        {
            Part10.InspectorExtensions_AddOnHierarchySelectionChangedEvent();
            Part10.InspectorExtensions_InspectorSelect(Bindings.ObjectStore.Store(player.Transform));
            Call(588, 0);
            // Adds the object to a pseudo scene named "Pinned"; its row is then labelled with the
            // scene and the object, "Pinned / Player", beside the ordinary "Player" row.
            Part10.InspectorExtensions_InspectorAddToPseudoScene(NativeSide.StringNew("Pinned"), Bindings.ObjectStore.Store(player.Transform));
        });
        Assert.Equal(player.Transform, view.Selected);
        Assert.Contains(view.Rows, r => r.Label.Text == "Pinned / Player");
        // The selection notice goes to the module stub, which logs its error and reaches nothing.
        Assert.Contains(host.Lines, l => l.Kind == LogKind.Error);

        NativeSide.DuringUpdate(() =>
        {
            // Player is the one object that was put into "Pinned", and after its removal the
            // pseudo scene itself must be gone from the dictionary.
            Part10.InspectorExtensions_InspectorRemoveFromPseudoScene(NativeSide.StringNew("Pinned"), Bindings.ObjectStore.Store(player.Transform), 1);
            Part10.InspectorExtensions_InspectorDeselect();
            Part10.InspectorExtensions_HideInspector();
        });
        Assert.Null(view.Selected);
        Assert.False(view.PseudoScenes.ContainsKey("Pinned"));
        // Hiding switches off the canvas's children and leaves the canvas itself alive and active,
        // so a check of the canvas alone would not show that the panel is hidden.
        Assert.True(canvas.IsAlive && canvas.ActiveSelf);
        for (int i = 0; i < canvas.Transform.ChildCount; i++)
            Assert.False(canvas.Transform.GetChild(i).SceneObject!.ActiveSelf);
        // Hidden, the panel is no longer found: selecting does nothing and fails nothing.
        NativeSide.DuringUpdate(() => Part10.InspectorExtensions_InspectorSelect(Bindings.ObjectStore.Store(player.Transform)));
        Assert.Null(view.Selected);
    }

    [Fact]
    public void Each_subscription_to_the_selection_notice_sends_it_once_more_and_each_removal_once_less()
    {
        using var host = HostFixture.Boot();
        host.Frames(2);
        var player = new SceneObject("Player");
        NativeSide.DuringUpdate(() => Part10.InspectorExtensions_ShowInspector());
        host.Frames(1);
        SceneObject canvas = System.Array.Find(SceneManager.ActiveScene.GetRootObjects(), o => o.Name == InspectorExtensions.CanvasName)!;
        var view = canvas.GetComponentInChildren<HierarchyView>()!;
        // Counts the stub's error lines in the whole log so far, so a caller has to take the
        // difference between two counts.
        int Sent() => host.Lines.FindAll(l => l.Text.Contains("NativeTypedDelegates should not be used without LOADLIBRARY")).Count;

        // A selection and a deselection send the notice twice for each subscription that stands.
        NativeSide.DuringUpdate(() => { Part10.InspectorExtensions_AddOnHierarchySelectionChangedEvent(); Part10.InspectorExtensions_AddOnHierarchySelectionChangedEvent(); });
        // Two subscriptions stand at the start and each round removes one at its end, so a select
        // and a deselect log 4, then 2, then 0 lines.
        foreach (int subscriptions in new[] { 2, 1, 0 })
        {
            int before = Sent();
            view.Select(player.Transform);
            view.Deselect();
            Assert.Equal(2 * subscriptions, Sent() - before);
            // In the last round no subscription is left, so this also covers a removal with
            // nothing to remove.
            NativeSide.DuringUpdate(() => Part10.InspectorExtensions_RemoveOnHierarchySelectionChangedEvent());
        }
    }

    [DisplayFact]
    public void The_shown_inspector_draws_its_panel_with_a_row_of_text_for_each_root_object()
    {
        using var host = HostFixture.Boot(EngineDisplay.HiddenWindow);
        host.Frames(2);
        _ = new SceneObject("Player");
        NativeSide.DuringUpdate(() => Part10.InspectorExtensions_ShowInspector());
        // Four bytes for each pixel of a 320 by 200 window; the index arithmetic below depends on
        // that width.
        var pixels = new byte[320 * 200 * 4];
        // Reads the window in the draw step, ordered one before the swap, because the finished
        // picture is complete there and its buffer is not dependable once swapped.
        FrameHook readBack = host.Loop.Steps.Add(FrameStep.Draw, "read back", () => KilnEngine.GraphicsDevice.ReadWindowPixels(pixels), FrameSteps.SwapOrder - 1);
        host.Frames(2);
        host.Loop.Steps.Remove(readBack);
        // The panel is dark blue-grey from 10 pixels in; its rows are light text on it.
        int at = (100 * 320 + 60) * 4;
        // Counts pixels whose first byte, red, is above 140. The scanned area stays within the
        // panel, whose own colour is far darker, so what counts is text.
        int light = 0;
        for (int y = 20; y < 190; y++)
        {
            for (int x = 14; x < 240; x++)
            {
                if (pixels[(y * 320 + x) * 4] > 140)
                    light++;
            }
        }
        // Samples column 60 of row 100, third byte, which is blue. The lower bound rules out a
        // black window with no panel, the upper one a light pixel.
        Assert.True(pixels[at + 2] < 80 && pixels[at + 2] > 10, $"panel blue {pixels[at + 2]}");
        Assert.True(light > 25, $"only {light} light pixels");
    }
}
