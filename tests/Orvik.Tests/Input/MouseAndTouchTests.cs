/*
 * Reads mouse buttons, mouse position, modifiers, axes and touches through the raw slots from
 * inside the native side's update. A test posts input, then runs one frame with a callback that
 * makes the reads; posting before the frame is needed because button edges last for that frame.
 * Position tests also set static fields of `OrvikC2DRenderer`, which the conversion to 2D
 * coordinates uses. Touches are not returned by the slot but collected in `NativeSide.Touches`, in
 * the order they are sent.
 */
using System;
using KilnEngine;
using Orvik.Rendering;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Input;

/// <summary>Mouse queries and the touch relay, read through the raw slots while the native side runs its frame.</summary>
public sealed unsafe class MouseAndTouchTests
{
    /// <summary>
    /// Starts from -1, a value no edge flag has, so an entry that leaves an output unwritten is
    /// noticed.
    /// </summary>
    static (int Down, int Up) Button(int button)
    {
        int down = -1, up = -1;
        Part16.KilnInputs_GetMouseButton(button, &down, &up);
        return (down, up);
    }

    static (float X, float Y) Position()
    {
        float x = -1, y = -1;
        Part16.KilnInputs_GetMousePosition(&x, &y);
        return (x, y);
    }

    /// <summary>
    /// Runs one frame with `read` as the native update and then removes it, so a frame sees the
    /// reads meant for it and no older ones.
    /// </summary>
    static void DuringNextFrame(HostFixture host, Action read)
    {
        Part16.UOrvikKilnBridge_SetOrvikBridgeCreated();
        NativeSide.OnUpdate = read;
        host.Frames(1);
        NativeSide.OnUpdate = null;
    }

    [Fact]
    public void A_click_within_one_frame_shows_both_edges_through_the_extra_input_update_and_they_end_with_the_frame()
    {
        using var host = InputDriver.Boot();
        host.Mouse(InputEventKind.MouseButtonDown, 10, 10, button: 1);
        host.Mouse(InputEventKind.MouseButtonUp, 10, 10, button: 1);
        (int, int) during = default, right = default;
        // The posted button 1 is the slot's button 0, so the slot's button 1 must stay without
        // edges.
        DuringNextFrame(host, () => (during, right) = (Button(0), Button(1)));
        Assert.Equal((1, 1), during);
        Assert.Equal((0, 0), right);

        // No new input is posted, so both edges must be gone one frame later.
        DuringNextFrame(host, () => during = Button(0));
        Assert.Equal((0, 0), during);
    }

    [Fact]
    public void The_mouse_position_is_turned_into_the_logical_2D_size_from_the_bottom_left()
    {
        using var host = InputDriver.Boot();
        OrvikC2DRenderer.fakeWidth = 160;
        OrvikC2DRenderer.fakeHeight = 400;
        host.Mouse(InputEventKind.MouseMove, 100, 50);
        (float, float) at = default;
        DuringNextFrame(host, () => at = Position());

        // The screen is 320 pixels wide, so x is 100 * 160 / 320 = 50. The y value doubles from 50
        // to 100 and is not flipped, as it is already counted from the bottom.
        Assert.Equal((50f, 100f), at);
    }

    [Fact]
    public void With_a_placing_matrix_the_position_goes_back_through_it()
    {
        using var host = InputDriver.Boot();
        // The picture is drawn shifted a quarter of the 320-pixel screen to the right (in clip space).
        OrvikC2DRenderer.projMatrix = Matrix4.Translate(new Vector3(0.5f, 0f, 0f));
        OrvikC2DRenderer.projMatrixPosition = Matrix4.Translate(new Vector3(0.5f, 0f, 0f));
        // Clip space is 2 wide, so a shift of 0.5 is a quarter of 320, or 80 pixels. Undoing it
        // gives 180 - 80 = 100, and y stays 20.
        host.Mouse(InputEventKind.MouseMove, 180, 20);
        (float X, float Y) at = default;
        DuringNextFrame(host, () => at = Position());

        Assert.Equal(100f, at.X, 3);
        Assert.Equal(20f, at.Y, 3);
    }

    [Fact]
    public void Modifiers_for_the_mouse_and_named_axes_read_the_held_keys()
    {
        using var host = InputDriver.Boot();
        host.Key(225, true);
        host.Key(7, true); // d
        int mask = -1;
        float horizontal = -1, raw = -1;
        (int, float) guards = default;
        // Twenty frames give the axis time to reach its full value. Each pass overwrites the
        // results, so the assertions see the last frame.
        for (int i = 0; i < 20; i++)
            DuringNextFrame(host, () =>
            {
                // The guard word after each result shows the entry writes one value and no more.
                int* m = stackalloc int[] { -1, 0x5A5A5A5A };
                float* h = stackalloc float[] { -1f, 12345f };
                Part16.KilnInputs_GetModifiersForMouse(m);
                int name = NativeSide.StringNew("Horizontal");
                Part16.KilnInputs_GetAxis(name, h);
                // The name string is made anew in each frame and released here, so handles do not
                // pile up over the loop.
                NativeSide.ReleaseObject(name);
                guards = (m[1], h[1]);
                (mask, horizontal, raw) = (m[0], h[0], KilnEngine.Input.GetAxisRaw("Horizontal"));
            });

        Assert.Equal(1, mask);
        Assert.Equal((1f, 1f), (horizontal, raw));
        Assert.Equal((0x5A5A5A5A, 12345f), guards);
    }

    [Fact]
    public void Touches_go_out_with_their_phases_truncated_positions_and_an_end_of_batch()
    {
        using var host = InputDriver.Boot();
        // The fractions check that positions are cut, not rounded: 10.9 goes out as 10.
        host.Finger(InputEventKind.FingerDown, 77, 10.9f, 20.2f);
        DuringNextFrame(host, () => Part16.MultiTouch_DoUpdate());
        // No finger input comes before this frame, so the resting finger is sent again with phase
        // 2 at its old position.
        DuringNextFrame(host, () => Part16.MultiTouch_DoUpdate());
        host.Finger(InputEventKind.FingerDown, 78, 30, 40);
        host.Finger(InputEventKind.FingerMove, 77, 12, 22);
        DuringNextFrame(host, () => Part16.MultiTouch_DoUpdate());
        host.Finger(InputEventKind.FingerUp, 77, 12, 22);
        host.Finger(InputEventKind.FingerCanceled, 78, 30, 40);
        DuringNextFrame(host, () => Part16.MultiTouch_DoUpdate());
        DuringNextFrame(host, () => Part16.MultiTouch_DoUpdate());

        // A record with this value first closes each batch. The others hold the touch's index, its
        // phase (1 down, 2 moved or resting, 3 up, -1 cancelled), x and y. With no finger left, a
        // record of zeros still goes out before the end.
        const int End = -100;
        Assert.Equal(
            [
                (0, 1, 10, 20), (End, 0, 0, 0),
                (0, 2, 10, 20), (End, 0, 0, 0),
                (0, 2, 12, 22), (1, 1, 30, 40), (End, 0, 0, 0),
                (0, 3, 12, 22), (1, -1, 30, 40), (End, 0, 0, 0),
                (0, 0, 0, 0), (End, 0, 0, 0),
            ],
            NativeSide.Touches);
    }

    [Fact]
    public void Before_the_native_side_is_initialised_the_relay_sends_nothing()
    {
        using var host = HostFixture.Boot();
        host.Frames(1);
        // A frame has run, but `SetOrvikInitialized` was not called, so the update must return
        // without sending.
        Part16.MultiTouch_DoUpdate();
        Assert.Empty(NativeSide.Touches);
    }
}
