/*
 * Tests RectangleTransform by calling its unmanaged slots and reading back what they answer.
 * Objects, vectors and rectangles cross that boundary as integer handles from ObjectStore and
 * StructStore, so the small helpers turn values into handles and handles back into values. Each
 * test opens the bridge first and then makes its slot calls inside NativeSide.DuringUpdate, from
 * which a failing entry surfaces as EntryFailedException. ParentAndChild supplies the geometry the
 * layout tests measure, while the notice tests register callbacks by handle and compare what those
 * callbacks collected.
 */
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Widgets;

/// <summary>Rectangle transforms driven through the raw slots of bindings part 14: one state, many views, children that follow.</summary>
public sealed unsafe class RectangleTransformTests
{
    static int H(object o) => Bindings.ObjectStore.Store(o);
    static int V2(float x, float y) => Bindings.StructStore<Vector2>.Store(new Vector2(x, y));
    static Vector2 ReadV2(int handle) => Bindings.StructStore<Vector2>.Get(handle);
    /// <summary>
    /// A getter slot takes the object's handle and returns the handle of a record, read here as a
    /// Vector2. A slot with another record type needs a reader of its own, as RectOf is for Rect.
    /// </summary>
    static Vector2 Get(int slot, int self) => ReadV2(((delegate* unmanaged[Cdecl]<int, int>)NativeSide.Slot(14, slot))(self));
    /// <summary>
    /// The cast to a function pointer is unchecked, so its parameters and calling convention must
    /// match the slot: object handle, record handle, no result.
    /// </summary>
    static void Set(int slot, int self, int record) => ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(14, slot))(self, record);
    static Rect RectOf(int self) => Bindings.StructStore<Rect>.Get(Part14.RectangleTransform_GetRect(self));

    /// <summary>
    /// Slot numbers of the setters. The tests read a property back through the slot one below its
    /// setter: 780 for AnchorMin, 782 for AnchorMax, 784 for AnchoredPosition and 786 for
    /// SizeDelta.
    /// </summary>
    const int AnchorMin = 781, AnchorMax = 783, AnchoredPosition = 785, SizeDelta = 787, Pivot = 789, OffsetMin = 793, OffsetMax = 795;

    /// <summary>
    /// The parent comes back as an object, to be resized directly, and the child as a handle, ready
    /// for the slots. The parent measures 200 x 100 around the origin, so it spans -100 to 100 and
    /// -50 to 50; the numbers expected by the layout tests rest on that.
    /// </summary>
    static (RectangleTransform Parent, int Child) ParentAndChild()
    {
        var parentObject = new SceneObject("parent");
        var parent = parentObject.AddComponent<RectangleTransform>();
        parent.SizeDelta = new Vector2(200f, 100f);
        var childObject = new SceneObject("child");
        var child = childObject.AddComponent<RectangleTransform>();
        child.SetParent(parent, false);
        return (parent, H(child));
    }

    [Fact]
    public void Offsets_size_and_anchored_position_are_views_of_one_state_and_the_child_follows_its_parent()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            (RectangleTransform parent, int child) = ParentAndChild();
            // Anchors at 0 and 1 stretch the child over the whole parent, so the offsets become
            // margins: 10 and 20 in from the lower left, 30 and 40 in from the upper right.
            Set(AnchorMin, child, V2(0f, 0f));
            Set(AnchorMax, child, V2(1f, 1f));
            Set(OffsetMin, child, V2(10f, 20f));
            Set(OffsetMax, child, V2(-30f, -40f));
            // Size delta is the upper offset less the lower one: -30 - 10 = -40 and -40 - 20 =
            // -60.
            Assert.Equal(new Vector2(-40f, -60f), Get(786, child));
            // The anchored position is the lower offset plus the pivot's share of the size delta:
            // 10 - 40 / 2 = -10 and 20 - 60 / 2 = -10.
            Assert.Equal(new Vector2(-10f, -10f), Get(784, child));
            // The size is the parent's plus the size delta, 200 - 40 = 160 by 100 - 60 = 40. The
            // rectangle is measured from the pivot in its middle, hence the start at (-80, -20).
            Assert.Equal(new Rect(-80f, -20f, 160f, 40f), RectOf(child));

            // The parent grows by 100 to the right: the stretched child grows with it and its left edge stays.
            parent.SizeDelta = new Vector2(300f, 100f);
            // No slot of the child was called since the parent changed; its width is worked out
            // from the parent's new one, 300 - 40 = 260.
            Assert.Equal(260f, RectOf(child).width);
            var corners = new Vector3[4];
            Part14.RectangleTransform_GetWorldCorners(child, H(corners));
            // Corner 0 is the lower left and corner 2 the upper right. The parent now spans -150
            // to 150 in world space, which puts the child's sides at -140 and 120.
            Assert.Equal(-150f + 10f, corners[0].x, 3);
            Assert.Equal(150f - 30f, corners[2].x, 3);
            Assert.Equal(-50f + 20f, corners[0].y, 3);

            // Writing the offsets back as they read changes nothing.
            Set(OffsetMin, child, V2(10f, 20f));
            Assert.Equal(new Vector2(-40f, -60f), Get(786, child));
        });
    }

    [Fact]
    public void An_edge_inset_anchors_to_that_edge_and_a_size_along_an_axis_keeps_the_anchors()
    {
        NativeSide.OpenBridge();
        NativeSide.DuringUpdate(() =>
        {
            (RectangleTransform parent, int child) = ParentAndChild();
            Set(Pivot, child, V2(0.5f, 0.5f));
            // The right inset moves both x anchors to 1 and leaves the y axis alone; the top inset
            // that follows does the same for y. Together they give the anchors (1, 1) checked
            // below.
            Part14.RectangleTransform_SetInsetAndSizeFromParentEdge(child, (int)LayoutRectEdge.Right, 5f, 50f);
            Part14.RectangleTransform_SetInsetAndSizeFromParentEdge(child, (int)LayoutRectEdge.Top, 0f, 20f);
            var rect = (RectangleTransform)Bindings.ObjectStore.Get(child)!;
            var corners = new Vector3[4];
            rect.GetWorldCorners(corners);
            // The parent spans -100 to 100 and -50 to 50: 5 in from the right, 50 wide; flush with the top, 20 high.
            Assert.Equal(new Vector3(45f, 30f, 0f), corners[0]);
            Assert.Equal(new Vector3(95f, 50f, 0f), corners[2]);
            Assert.Equal(new Vector2(1f, 1f), Get(780, child));

            // The two x anchors coincide, so the parent adds nothing to the width and the size
            // delta becomes the full 80. The anchors must still read (1, 1) afterwards.
            Part14.RectangleTransform_SetSizeWithCurrentAnchors(child, (int)LayoutRectAxis.Horizontal, 80f);
            Assert.Equal(80f, RectOf(child).width);
            Assert.Equal(new Vector2(1f, 1f), Get(782, child));
        });
    }

    [Fact]
    public void Bad_values_fail_the_entry_and_leave_the_rectangle_as_it_was()
    {
        NativeSide.OpenBridge();
        int child = 0;
        // The child's handle is kept from one update to the next, because each failing call below
        // needs an update of its own: the exception ends the update it is thrown in.
        NativeSide.DuringUpdate(() => child = ParentAndChild().Child);
        NativeSide.DuringUpdate(() => Set(SizeDelta, child, V2(30f, 40f)));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Set(SizeDelta, child, V2(float.NaN, 1f))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Set(AnchoredPosition, child, V2(float.PositiveInfinity, 0f))));
        // The edge number 7 is refused as a bad argument, just like the NaN and the infinity
        // above.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() =>
            Part14.RectangleTransform_SetInsetAndSizeFromParentEdge(child, 7, 0f, 10f)));
        // A canvas is no rectangle transform.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Set(SizeDelta, H(new Canvas()), V2(1f, 1f))));
        NativeSide.DuringUpdate(() =>
        {
            // The size set before the failures is still there, so none of the refused calls wrote
            // part of its value.
            Assert.Equal(new Vector2(30f, 40f), Get(786, child));
            // Struct handle 0 reads as the zero record; the record given stays under its handle.
            int given = V2(0.25f, 0.75f);
            Set(AnchorMin, child, given);
            Assert.Equal(new Vector2(0.25f, 0.75f), ReadV2(given));
            Set(AnchorMin, child, 0);
            Assert.Equal(Vector2.Zero, Get(780, child));
        });
    }

    // As with an array too short for four corners, no array is an error in the log, not a failure of the call.
    [Theory]
    [InlineData(800)]
    [InlineData(801)]
    public void Corners_into_no_array_or_a_short_one_write_nothing_and_log_an_error(int slot)
    {
        // Both slots that write corners are held to the same rule: handle 0, meaning no array, and
        // an array of three each log one error, which makes two per run.
        NativeSide.OpenBridge();
        var errors = new System.Collections.Generic.List<string>();
        LogHandler heard = (text, _, kind) =>
        {
            if (kind == LogKind.Error)
                errors.Add(text);
        };
        // The log event is shared by the whole process, so the handler is taken off again in the
        // finally block even when an assertion fails.
        Log.Logged += heard;
        try
        {
            var three = new Vector3[3];
            NativeSide.DuringUpdate(() =>
            {
                int child = ParentAndChild().Child;
                ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(14, slot))(child, 0);
                ((delegate* unmanaged[Cdecl]<int, int, void>)NativeSide.Slot(14, slot))(child, H(three));
            });
            // A short array is left wholly untouched, not filled with the three corners that would
            // fit.
            Assert.Equal(new Vector3[3], three);
            Assert.Equal(2, errors.Count);
            Assert.All(errors, e => Assert.Contains("less than 4 elements", e));
        }
        finally
        {
            Log.Logged -= heard;
        }
    }

    [Fact]
    public void The_reapply_event_reaches_its_callback_for_a_driven_rectangle_until_it_is_removed()
    {
        NativeSide.OpenBridge();
        var driven = new System.Collections.Generic.List<RectangleTransform>();
        ReapplyDrivenLayoutCallback callback = driven.Add;
        // Adding and removing both name the callback by this one handle, so it is stored once and
        // reused.
        int handle = H(callback);
        NativeSide.DuringUpdate(() =>
        {
            var rect = new SceneObject("driven").AddComponent<RectangleTransform>();
            // Only a driven rectangle is reported, so the rectangle is marked as driven, here by
            // its own scene object, before the updates are forced.
            rect.SetDrivenBy(rect.SceneObject);
            Part14.RectangleTransform_AddReapplyDrivenProperties(handle);
            Part14.RectangleTransform_ForceUpdateRectTransforms(H(rect));
            Part14.RectangleTransform_RemoveReapplyDrivenProperties(handle);
            Part14.RectangleTransform_ForceUpdateRectTransforms(H(rect));
            // Two updates were forced but the rectangle was heard once: the second came after the
            // callback had been removed.
            Assert.Equal([rect], driven);
            Assert.Equal(H(rect.SceneObject!), Part14.RectangleTransform_GetDrivenByObject(H(rect)));
        });
        // A callback of another kind is refused, both ways round.
        CanvasWillRenderCallback other = () => { };
        // The handle is valid but holds a delegate of another type, so the entry has to check the
        // type and not just that something is stored.
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.RectangleTransform_AddReapplyDrivenProperties(H(other))));
        Assert.Throws<EntryFailedException>(() => NativeSide.DuringUpdate(() => Part14.Canvas_AddPreWillRenderCanvases(handle)));
    }

    [Fact]
    public void A_listener_that_fails_is_logged_and_the_others_still_hear_the_canvas_and_reapply_notices()
    {
        NativeSide.OpenBridge();
        var heard = new System.Collections.Generic.List<string>();
        CanvasWillRenderCallback failing = () => throw new System.InvalidOperationException("the listener fails");
        CanvasWillRenderCallback before = () => heard.Add("before");
        CanvasWillRenderCallback will = () => heard.Add("will render");
        ReapplyDrivenLayoutCallback failingDriver = _ => throw new System.InvalidOperationException("the driver fails");
        ReapplyDrivenLayoutCallback driver = r => heard.Add("driven " + r.Name);
        var logged = new System.Collections.Generic.List<string>();
        LogHandler log = (text, _, kind) => { if (kind == LogKind.Exception) logged.Add(text); };
        Log.Logged += log;
        try
        {
            NativeSide.DuringUpdate(() =>
            {
                // The failing listener is added ahead of the working one, so the test would miss
                // "before" if an exception stopped the round of calls.
                Part14.Canvas_AddPreWillRenderCanvases(H(failing));
                Part14.Canvas_AddPreWillRenderCanvases(H(before));
                Part14.Canvas_AddWillRenderCanvases(H(will));
                Part14.Canvas_ForceUpdateCanvases();
                Part14.Canvas_RemovePreWillRenderCanvases(H(failing));

                var rect = new SceneObject("driven").AddComponent<RectangleTransform>();
                rect.SetDrivenBy(rect.SceneObject);
                Part14.RectangleTransform_AddReapplyDrivenProperties(H(failingDriver));
                Part14.RectangleTransform_AddReapplyDrivenProperties(H(driver));
                Part14.RectangleTransform_ForceUpdateRectTransforms(H(rect));
                Part14.RectangleTransform_RemoveReapplyDrivenProperties(H(failingDriver));
            });
        }
        finally
        {
            Log.Logged -= log;
        }
        // The order matters: pre-render listeners run before the render listeners, and the reapply
        // notice comes last because it is forced last. The second "driven" is the scene object's
        // name.
        Assert.Equal(["before", "will render", "driven driven"], heard);
        // One logged exception comes from the failing canvas listener and one from the failing
        // driver, since each was called once.
        Assert.Equal(2, logged.Count);
    }
}
