/*
 * Checks sliders, scroll bars and scroll views by calling numbered binding slots on a handle and
 * then reading values, anchors and events back. H turns a control or event into the handle that
 * Call, CallF, Get and GetF take after a group and a slot number. MakeSlider and MakeView build
 * the shared layouts, and the other controls are made inside their tests. Scroll view tests run a
 * Frame before reading what the view works out per frame, such as bar size, visibility, glide and
 * viewport width. The expected numbers follow from the sizes given to Box, so changing a layout
 * means recomputing them.
 */
using System.Collections.Generic;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Xunit;
using Orvik.Tests.Slots;

namespace Orvik.Tests.Widgets;

/// <summary>Sliders, scroll bars and scroll views moved by presses, drags and the wheel through their slots.</summary>
public unsafe class SliderAndScrollTests : ControlTest
{
    /// <summary>A slider from x 100 to 300 whose handle slides in a track of the full width.</summary>
    Slider MakeSlider(out RectangleTransform fill, out RectangleTransform handle)
    {
        // The track runs from x 100 to 300, so a pointer's fraction is (x - 100) / 200. The
        // presses in the tests depend on these bounds.
        RectangleTransform body = Box("slider", 100, 100, 200, 20);
        // The fill and the handle each get a parent area that fills the body, so their anchors
        // read directly as fractions of the track. The tests compare those anchors with the
        // normalized value.
        fill = Filling("fill", Filling("fill area", body));
        handle = Filling("handle", Filling("handle area", body));
        handle.SizeDelta = new Vector2(10, 0);
        var slider = body.SceneObject!.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        return slider;
    }

    /// <summary>
    /// The range is 10 to 20. A press at x 150 is a quarter along, giving 10 + 0.25 * 10 = 12.5,
    /// and a drag to 250 gives 17.5. The repeated drag to 250 adds no event, and x 900 lies past
    /// the track, so the value stops at 20.
    /// </summary>
    [Fact]
    public void Pressing_and_dragging_a_slider_moves_its_value_fill_and_handle_and_tells_each_change_once()
    {
        Slider slider = MakeSlider(out RectangleTransform fill, out RectangleTransform handle);
        int s = H(slider);
        CallF(16, 119, s, 10f);
        CallF(16, 121, s, 20f);
        Assert.Equal(10f, GetF(16, 124, s));
        var heard = new List<float>();
        slider.ValueChanged.AddListener(heard.Add);

        Call(16, 134, s, Pointer(150, 110)); // a quarter along: the handle jumps there
        Assert.Equal(12.5f, GetF(16, 124, s), 3);
        Assert.Equal(0.25f, fill.AnchorMax.x, 3);
        Assert.Equal(0.25f, handle.AnchorMin.x, 3);
        Call(16, 135, s, Pointer(250, 110));
        Call(16, 135, s, Pointer(250, 110));
        Call(16, 135, s, Pointer(900, 110));
        Assert.Equal([12.5f, 17.5f, 20f], heard);

        // With whole numbers on, the normalized 0.26 means 12.6 and is rounded to 13. That is the
        // fourth event. Slot 130 then sets 19 without telling the listener, so the count stays at
        // 4 although the value has changed.
        Call(16, 123, s, 1);
        CallF(16, 127, s, 0.26f);
        Assert.Equal(13f, GetF(16, 124, s));
        CallF(16, 130, s, 19f);
        Assert.Equal(4, heard.Count);

        // A number that is none fails clearly and changes nothing.
        Assert.Throws<EntryFailedException>(() => Native(() => CallF(16, 125, s, float.NaN)));
        // 19 was the last good value, so reading it here shows that the refused NaN was not
        // stored.
        Assert.Equal(19f, GetF(16, 124, s));
    }

    /// <summary>
    /// The body becomes 20 wide and 200 high, spanning y 100 to 300, so the press at y 250 is 0.75
    /// up. Counted from the top that is 0.25, while the handle's anchor is still measured from the
    /// bottom and reads 0.75.
    /// </summary>
    [Fact]
    public void A_slider_turned_upright_and_reversed_counts_from_the_top_and_keys_step_it()
    {
        Slider slider = MakeSlider(out _, out RectangleTransform handle);
        int s = H(slider);
        ((RectangleTransform)slider.Transform).SizeDelta = new Vector2(20, 200);
        Call(16, 117, s, (int)SliderOrientation.TopToBottom);
        Call(16, 134, s, Pointer(110, 250)); // three quarters up is a quarter down
        Assert.Equal(0.25f, GetF(16, 126, s), 3);
        Assert.Equal(0.75f, handle.AnchorMin.y, 3);

        // Down leads away from the top, where this slider starts, so it raises the value by a
        // tenth of the default range, from 0.25 to 0.35. The slider handles the move without
        // marking the event as used.
        var move = new AxisEventData(Events) { MoveDir = MoveDirection.Down };
        Call(16, 136, s, H(move));
        Assert.Equal(0.35f, GetF(16, 124, s), 3);
        Assert.False(move.Used);
    }

    /// <summary>
    /// Five steps allow the values 0, 0.25, 0.5, 0.75 and 1, so both 0.3 and 0.27 snap to 0.25 and
    /// only the first is a change. The handle starts at value * (1 - size) = 0.25 * 0.75 = 0.1875
    /// and ends one size further on, at 0.4375.
    /// </summary>
    [Fact]
    public void A_scroll_bar_snaps_to_its_steps_and_places_its_handle_by_value_and_size()
    {
        RectangleTransform body = Box("bar", 0, 0, 20, 200);
        RectangleTransform handle = Filling("handle", Filling("area", body));
        var bar = body.SceneObject!.AddComponent<Scrollbar>();
        int b = H(bar);
        Call(16, 144, b, H(handle));
        Call(16, 146, b, (int)ScrollbarOrientation.BottomToTop);
        CallF(16, 150, b, 0.25f);
        Call(16, 152, b, 5);
        var heard = new List<float>();
        bar.ValueChanged.AddListener(heard.Add);
        CallF(16, 148, b, 0.3f);
        CallF(16, 148, b, 0.27f); // the same step: no change
        Assert.Equal([0.25f], heard);
        Assert.Equal((0.1875f, 0.4375f), (handle.AnchorMin.y, handle.AnchorMax.y));

        // A press on the track above the handle pages up by the handle's size; held, it pages again after a
        // pause, until the handle is under the pointer.
        int press = Pointer(10, 180);
        // The pointer is at 180 / 200 = 0.9 of the track. At value 0.5 the handle covers 0.375 to
        // 0.625 and at 0.75 it covers 0.5625 to 0.8125, so paging goes on. At 1 it covers 0.75 to
        // 1, which holds the pointer, and paging ends.
        Call(16, 161, b, press);
        Assert.Equal(0.5f, GetF(16, 147, b));
        Assert.Equal(2, heard.Count);
        // Four frames fall within the pause before the repeat, and three more are enough for one
        // further page. Both counts depend on the bar's repeat timing and on the step that Frames
        // uses by default.
        Frames(4);
        Assert.Equal(0.5f, GetF(16, 147, b));
        Frames(3);
        Assert.Equal(0.75f, GetF(16, 147, b));
        Frames(10);
        Assert.Equal([0.25f, 0.5f, 0.75f, 1f], heard);

        // Let go, it stops: a second press pages once and no more.
        Call(16, 162, b, press);
        // The value goes back to 0 before the list is cleared, so that change is not counted. The
        // handle then covers 0 to 0.25, the press at 0.9 pages once to 0.25, and ten frames after
        // the release must add nothing.
        CallF(16, 148, b, 0f);
        heard.Clear();
        Call(16, 161, b, Pointer(10, 180));
        Call(16, 162, b, Pointer(10, 180));
        Frames(10);
        Assert.Equal([0.25f], heard);
    }

    /// <summary>A scroll view of 100 x 100 at (0, 0) over a content of 100 x 400 pinned at its top, with a vertical bar.</summary>
    ScrollView MakeView(out RectangleTransform content, out Scrollbar bar)
    {
        RectangleTransform body = Box("view", 0, 0, 100, 100);
        RectangleTransform viewport = Filling("viewport", body);
        content = Box("content", 0, 0, 100, 400, viewport);
        // With anchors and pivot at the top left, the anchored y is 0 at the top of the content
        // and grows as the view scrolls down. The largest in-range offset is 400 - 100 = 300.
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 1);
        content.AnchoredPosition = Vector2.Zero;
        // The tile gives the content something drawn, and its renderer is the one the clipping
        // check looks up.
        Box("tile", 0, 0, 100, 400, content).SceneObject!.AddComponent<Image>();
        RectangleTransform barBody = Box("bar", 100, 0, 10, 100);
        bar = barBody.SceneObject!.AddComponent<Scrollbar>();
        // The bar has its handle and direction before it is linked to the view. Running bottom to
        // top makes bar value 1 mean the top of the content, in line with the view's normalized
        // position.
        bar.HandleRect = Filling("handle", barBody);
        bar.Direction = ScrollbarOrientation.BottomToTop;
        var view = body.SceneObject!.AddComponent<ScrollView>();
        int v = H(view);
        Call(15, 482, v, H(content));
        Call(15, 498, v, H(viewport));
        Call(15, 484, v, 0);
        Call(15, 502, v, H(bar));
        return view;
    }

    /// <summary>
    /// The bar's size is the visible share, 100 / 400 = 0.25. A wheel step of -2 at a sensitivity
    /// of 50 moves the content by 100 of its 300 units of travel, leaving the position at 1 - 100 /
    /// 300 = 2/3.
    /// </summary>
    [Fact]
    public void The_wheel_moves_the_content_and_the_linked_bar_and_a_clamped_view_stops_at_the_ends()
    {
        ScrollView view = MakeView(out RectangleTransform content, out Scrollbar bar);
        int v = H(view);
        Call(15, 488, v, (int)ScrollMovementKind.Clamped);
        CallF(15, 496, v, 50f);
        Frame();
        Assert.Equal(1f, GetF(15, 519, v), 3);
        Assert.Equal(0.25f, bar.Size, 3);
        var moves = new List<Vector2>();
        view.ValueChanged.AddListener(moves.Add);

        var wheel = new PointerEventData(Events) { ScrollDelta = new Vector2(0, -2) };
        Call(15, 533, v, H(wheel));
        Frame();
        Assert.Equal(100f, content.AnchoredPosition.y, 3);
        Assert.Equal(2f / 3f, bar.Value, 3);
        Assert.Single(moves);
        // A frame in which nothing moves must not report again, so the list still holds one entry.
        Frame();
        Assert.Single(moves);

        // Ten more steps ask for another 1000 units, far past the 300 available, so the clamped
        // view ends at 300 with a normalized position of 0.
        for (int i = 0; i < 10; i++)
            Call(15, 533, v, H(wheel));
        Frame();
        Assert.Equal(300f, content.AnchoredPosition.y, 3);
        Assert.Equal(0f, GetF(15, 519, v), 3);

        // Moving the bar moves the view.
        bar.Value = 1f;
        // No Frame runs between setting the bar and this check, so the link has to move the
        // content at once.
        Assert.Equal(0f, content.AnchoredPosition.y, 3);

        // What lies below the content is clipped to the viewport.
        // What lies below the content is clipped to the viewport, given in the space of the canvas, whose origin is the screen's centre.
        CanvasRenderer tileRenderer = content.GetComponentInChildren<CanvasRenderer>()!;
        Assert.True(tileRenderer.HasRectClipping);
        Rect clip = tileRenderer.ClipRect;
        Assert.Equal((-Screen.Width / 2f, -Screen.Height / 2f, 100f, 100f), (clip.x, clip.y, clip.width, clip.height));
    }

    [Fact]
    public void A_drag_past_the_top_of_an_elastic_view_gives_way_less_and_springs_back_and_a_flick_glides_on()
    {
        ScrollView view = MakeView(out RectangleTransform content, out _);
        int v = H(view);
        Frame();
        // Slot 535 begins a drag, 537 moves it and 536 ends it. The begin call fixes the point
        // that later positions are measured from, so it has to come first.
        Call(15, 535, v, Pointer(50, 50));
        Call(15, 537, v, Pointer(50, 10)); // dragged down by 40 at the top: past the edge
        float stretched = content.AnchoredPosition.y;
        // The pointer moved 40 down, yet the content must follow by less than 39. The lower limit
        // of 5 makes sure that it gives way at all.
        Assert.InRange(stretched, -39f, -5f);
        Call(15, 536, v, Pointer(50, 10));
        // Thirty frames of 1/60 second give the spring half a second to bring the content back to
        // 0.
        Frames(30, 1f / 60f);
        Assert.Equal(0f, content.AnchoredPosition.y, 1);

        // A quick drag upwards, let go: the content glides on and slows.
        Call(15, 535, v, Pointer(50, 50));
        for (int i = 1; i <= 5; i++)
        {
            // Each pass moves the pointer 10 units and then lets 1/60 second go by, a pace of 600
            // units a second. Without the frames between the drags no time would pass in which to
            // measure a speed.
            Call(15, 537, v, Pointer(50, 50 + 10 * i));
            Frame(1f / 60f);
        }
        Call(15, 536, v, Pointer(50, 100));
        float released = content.AnchoredPosition.y;
        Vector2 speed = ReadV2(Get(15, 513, v));
        Assert.True(speed.y > 100f, $"speed {speed.y}");
        Frames(10, 1f / 60f);
        Assert.True(content.AnchoredPosition.y > released + 5f);
        // Slot 532 stops the glide at once, so the speed read back is exactly zero without another
        // frame.
        Call(15, 532, v);
        Assert.Equal(Vector2.Zero, ReadV2(Get(15, 513, v)));
    }

    /// <summary>
    /// Values outside the usual ranges, such as movement kind 7, must read back unchanged, so any
    /// limiting belongs where they are used and not in the setters. In the second half a speed of
    /// 300 over 1/60 second is 5 units a frame.
    /// </summary>
    [Fact]
    public void Motion_settings_are_kept_as_given_and_a_deceleration_past_one_glides_without_speeding_up()
    {
        ScrollView view = MakeView(out RectangleTransform content, out _);
        int v = H(view);
        Call(15, 488, v, 7);
        CallF(15, 490, v, -1f);
        CallF(15, 494, v, -2f);
        Assert.Equal((7, -1f, -2f), (Get(15, 487, v), GetF(15, 489, v), GetF(15, 493, v)));

        Call(15, 488, v, (int)ScrollMovementKind.Unrestricted);
        CallF(15, 494, v, 5f);
        Call(15, 514, v, V2(0, 300));
        Frame(1f / 60f);
        float first = content.AnchoredPosition.y;
        Frame(1f / 60f);
        Assert.True(float.IsFinite(content.AnchoredPosition.y));
        // Used as 1, the rate keeps the speed: the second frame moves as far as the first.
        Assert.Equal(first * 2f, content.AnchoredPosition.y, 1);
        Assert.Equal(300f, ReadV2(Get(15, 513, v)).y, 3);
    }

    [Fact]
    public void A_bar_spacing_that_is_no_number_is_refused_and_the_expanded_viewport_stays_as_it_was()
    {
        ScrollView view = MakeView(out _, out _);
        int v = H(view);
        Call(15, 506, v, (int)ScrollbarShowRule.AutoHideAndExpandViewport);
        CallF(15, 510, v, 2f);
        Frame();

        var failure = Assert.Throws<EntryFailedException>(() => Native(() => CallF(15, 510, v, float.NaN)));
        // Another frame lays the view out again, so a NaN that had been stored would reach the
        // viewport's width. The width must still be 100 - 10 for the bar - 2 for the spacing = 88.
        Frame();

        Assert.Contains("finite numbers, not NaN", failure.Message);
        Assert.Equal(100f - 10f - 2f, view.Viewport!.Size.x, 3);
    }

    /// <summary>
    /// Each row names one field and the default it must fall back to. NaN is written as a quoted
    /// string because JSON has no number for it.
    /// </summary>
    [Theory]
    [InlineData("elasticity", 0.1f)]
    [InlineData("decelerationRate", 0.135f)]
    [InlineData("scrollSensitivity", 1f)]
    [InlineData("verticalScrollbarSpacing", 0f)]
    public void A_json_text_that_gives_a_scroll_view_a_number_that_is_not_finite_fails_and_the_number_goes_back_to_its_default(string field, float fallback)
    {
        ScrollView view = MakeView(out _, out _);
        int v = H(view);
        // A spacing of 3 differs from the default of 0. In the spacing row this tells a return to
        // the default from a return to the earlier value, and in the other rows it shows that a
        // field not named in the text is left alone.
        Part15.ScrollView_SetVerticalScrollbarSpacing(v, 3f);

        var failure = Assert.Throws<EntryFailedException>(() => Native(() =>
            Part9.InternalExtensions_FromJsonOverwrite(NativeSide.StringNew("{\"" + field + "\":\"NaN\"}"), v)));

        Assert.Contains("finite numbers, not NaN", failure.Message);
        var read = new Dictionary<string, float>
        {
            ["elasticity"] = Part15.ScrollView_GetElasticity(v),
            ["decelerationRate"] = Part15.ScrollView_GetDecelerationRate(v),
            ["scrollSensitivity"] = Part15.ScrollView_GetScrollSensitivity(v),
            ["verticalScrollbarSpacing"] = Part15.ScrollView_GetVerticalScrollbarSpacing(v),
        };
        var expected = new Dictionary<string, float> { ["elasticity"] = 0.1f, ["decelerationRate"] = 0.135f, ["scrollSensitivity"] = 1f, ["verticalScrollbarSpacing"] = 3f };
        expected[field] = fallback;
        Assert.Equal(expected, read);
    }

    /// <summary>
    /// With content 400 high the bar shows and takes 10 + 2 from the viewport, leaving 88. At 50
    /// the content fits into the 100 available, so the bar's object is switched off and the
    /// viewport gets its full width back.
    /// </summary>
    [Fact]
    public void A_bar_that_hides_and_expands_the_viewport_shows_only_while_the_content_is_larger()
    {
        ScrollView view = MakeView(out RectangleTransform content, out Scrollbar bar);
        int v = H(view);
        Call(15, 506, v, (int)ScrollbarShowRule.AutoHideAndExpandViewport);
        CallF(15, 510, v, 2f);
        Frame();
        Assert.True(bar.SceneObject!.ActiveSelf);
        Assert.Equal(100f - 10f - 2f, view.Viewport!.Size.x, 3);

        content.SizeDelta = new Vector2(100, 50);
        Frame();
        Assert.False(bar.SceneObject.ActiveSelf);
        Assert.Equal(100f, view.Viewport.Size.x, 3);
    }

    /// <summary>
    /// A key along the bar moves the value from 0.5 by 0.1, upwards if it points the way the bar
    /// runs. Right on a bar running right to left therefore gives 0.4, and a key across the bar
    /// leaves 0.5.
    /// </summary>
    [Theory]
    [InlineData(ScrollbarOrientation.LeftToRight, MoveDirection.Right, 0.6f)]
    [InlineData(ScrollbarOrientation.LeftToRight, MoveDirection.Left, 0.4f)]
    [InlineData(ScrollbarOrientation.LeftToRight, MoveDirection.Up, 0.5f)]
    [InlineData(ScrollbarOrientation.RightToLeft, MoveDirection.Right, 0.4f)]
    [InlineData(ScrollbarOrientation.BottomToTop, MoveDirection.Up, 0.6f)]
    [InlineData(ScrollbarOrientation.BottomToTop, MoveDirection.Down, 0.4f)]
    [InlineData(ScrollbarOrientation.TopToBottom, MoveDirection.Up, 0.4f)]
    [InlineData(ScrollbarOrientation.TopToBottom, MoveDirection.Left, 0.5f)]
    public void A_key_along_a_scroll_bar_steps_it_by_its_direction_and_one_across_leaves_it(ScrollbarOrientation direction, MoveDirection key, float expected)
    {
        var bar = Box("bar", 0, 0, 200, 20).SceneObject!.AddComponent<Scrollbar>();
        int b = H(bar);
        Call(16, 146, b, (int)direction);
        CallF(16, 148, b, 0.5f);
        Call(16, 163, b, H(new AxisEventData(Events) { MoveDir = key }));
        Assert.Equal(expected, GetF(16, 147, b), 4);
    }

    /// <summary>
    /// The sides are swapped only when the last argument is 1 and the axis changes. The first call
    /// keeps the vertical axis and the second changes it with 0, so both leave 20 x 200. The third
    /// changes it with 1 and swaps whatever size is there, which leaves a vertical bar 200 x 20.
    /// </summary>
    [Fact]
    public void A_scroll_bar_turned_across_with_its_layout_turns_its_rectangle_and_without_keeps_it()
    {
        RectangleTransform body = Box("bar", 0, 0, 20, 200);
        var bar = body.SceneObject!.AddComponent<Scrollbar>();
        int b = H(bar);
        Call(16, 146, b, (int)ScrollbarOrientation.BottomToTop);
        Part16.Scrollbar_SetDirectionAndLayout(b, (int)ScrollbarOrientation.TopToBottom, 1);
        Assert.Equal(new Vector2(20, 200), body.SizeDelta);
        Part16.Scrollbar_SetDirectionAndLayout(b, (int)ScrollbarOrientation.LeftToRight, 0);
        Assert.Equal(new Vector2(20, 200), body.SizeDelta);
        Part16.Scrollbar_SetDirectionAndLayout(b, (int)ScrollbarOrientation.BottomToTop, 1);
        Assert.Equal(new Vector2(200, 20), body.SizeDelta);
    }
}
