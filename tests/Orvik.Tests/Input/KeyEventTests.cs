/*
 * Posts scan codes and text to the host and checks the key events recorded in
 * `NativeSide.KeyEvents`, along with what the engine's own input queries report.
 * `InputDriver.Boot` opens the bridge and clears the record, so a test sees the events of its own
 * input. Which frame an input falls into matters: text is joined to the key press of the same
 * frame, and repeats depend on how many frames of 20 ms have run. Queries that hold for one frame
 * are collected by a step added to the host's loop.
 */
using System.Linq;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Input;

/// <summary>Keys and typed text posted to the engine, as the native side receives them through MyKeyEventToNative2.</summary>
public sealed class KeyEventTests
{
    // SDL scan codes.
    const int A = 4, Enter = 40, Backspace = 42, Tab = 43, LeftCtrl = 224, LeftShift = 225, RightAlt = 230, RightMeta = 231, KeypadEquals = 103, Keypad5 = 93;

    [Fact]
    public void A_typed_letter_is_a_press_with_its_text_and_later_a_release_with_that_passs_text()
    {
        using var host = InputDriver.Boot();
        host.Type(A, "a");
        host.Frames(1);
        host.Key(A, false);
        host.Frames(1);

        // The fields run: virtual key, modifiers, text, text size, scan code, pressed, repeat. No
        // text was typed in the release's frame, so its text is empty and its size 0.
        Assert.Equal(
            [(65, 0, "a", 1, A, true, false), (65, 0, "", 0, A, false, false)],
            NativeSide.KeyEvents);
    }

    [Fact]
    public void A_tap_within_one_frame_is_a_press_then_a_release_and_both_edges_show()
    {
        using var host = InputDriver.Boot();
        bool down = false, up = false, held = true;
        // The step accumulates over frames: `|=` keeps an edge seen once, and `&=` turns `held`
        // false as soon as a frame finds the key up.
        host.Loop.Steps.Add(FrameStep.Frame, "look", () =>
        {
            down |= KilnEngine.Input.GetKeyDown(KeyId.A);
            up |= KilnEngine.Input.GetKeyUp("a");
            held &= KilnEngine.Input.GetKey(KeyId.A);
        });
        host.Type(A, "a");
        host.Key(A, false);
        host.Frames(1);

        Assert.Equal([true, false], NativeSide.KeyEvents.Select(e => e.Pressed));
        Assert.Equal((true, true, false), (down, up, held));
        // A further frame without input must add nothing, so the count stays at 2.
        host.Frames(1);
        Assert.Equal(2, NativeSide.KeyEvents.Count);
    }

    [Theory]
    [InlineData(Enter, 13, "\r")]
    [InlineData(Tab, 9, "\t")]
    [InlineData(Backspace, 8, "\b")]
    public void Enter_Tab_and_Backspace_carry_their_control_character_though_SDL_types_none(int scanCode, int virtualKey, string text)
    {
        using var host = InputDriver.Boot();
        // The key is posted without a text event, so the control character has to come from the
        // key itself.
        host.Key(scanCode, true);
        host.Frames(1);

        var press = Assert.Single(NativeSide.KeyEvents);
        Assert.Equal((virtualKey, text, 1), (press.VirtualKey, press.Text, press.Size));
    }

    [Fact]
    public void SDLs_own_repeats_and_their_text_are_dropped()
    {
        using var host = InputDriver.Boot();
        string typed = "";
        // The step appends each frame's input string, so a repeat that got through would give
        // "aa".
        host.Loop.Steps.Add(FrameStep.Frame, "look", () => typed += KilnEngine.Input.InputString);
        host.Type(A, "a");
        host.Frames(1);
        host.Key(A, true, repeat: true);
        host.Text("a");
        host.Frames(1);

        Assert.Single(NativeSide.KeyEvents);
        Assert.Equal("a", typed);
    }

    [Fact]
    public void A_held_letter_repeats_from_half_a_second_on_at_most_thirty_a_second_with_repeat_0()
    {
        using var host = InputDriver.Boot();
        host.Type(A, "a");
        int firstRepeatFrame = -1;
        for (int frame = 1; frame <= 50; frame++)
        {
            host.Frames(1);
            // The first event is the press itself, so a count above 1 marks the first repeat.
            if (firstRepeatFrame < 0 && NativeSide.KeyEvents.Count > 1)
                firstRepeatFrame = frame;
        }

        var repeats = NativeSide.KeyEvents.Skip(1).ToList();
        Assert.All(repeats, r => Assert.Equal((65, "a", true, false), (r.VirtualKey, r.Text, r.Pressed, r.Repeat)));
        // One second of 20 ms frames: the first repeat at 0.5 s, then one per 1/30 s.
        Assert.InRange(firstRepeatFrame * HostFixture.FrameSeconds, 0.5f, 0.56f);
        // About half a second remains after the delay, and at 30 repeats a second that gives 15.
        // The range leaves one either way for frame rounding.
        Assert.InRange(repeats.Count, 14, 16);
    }

    [Fact]
    public void Shift_gives_its_bit_to_a_letter_and_stops_repeating_once_the_letter_is_pressed()
    {
        using var host = InputDriver.Boot();
        host.Key(LeftShift, true);
        // Thirty frames are 0.6 s, past the half-second delay, so Shift repeats before the letter
        // arrives.
        host.Frames(30);
        int shiftRepeats = NativeSide.KeyEvents.Count(e => e.VirtualKey == 160) - 1;
        host.Type(A, "A");
        host.Frames(30);

        Assert.True(shiftRepeats > 0);
        var letter = NativeSide.KeyEvents.First(e => e.VirtualKey == 65);
        Assert.Equal((1, "A"), (letter.Modifiers, letter.Text));
        // The letter is held for another 0.6 s, yet Shift's count stays at its one press plus the
        // earlier repeats.
        Assert.Equal(shiftRepeats + 1, NativeSide.KeyEvents.Count(e => e.VirtualKey == 160));
    }

    [Fact]
    public void Right_Alt_is_also_AltGr_and_gives_bit_0x20_with_virtual_key_165()
    {
        using var host = InputDriver.Boot();
        bool altGr = false;
        host.Loop.Steps.Add(FrameStep.Frame, "look", () => altGr |= KilnEngine.Input.GetKey(KeyId.AltGr));
        host.Key(RightAlt, true);
        host.Frames(1);
        host.Type(A, "a");
        host.Frames(1);

        Assert.True(altGr);
        Assert.Equal((165, 0x20), (NativeSide.KeyEvents[0].VirtualKey, NativeSide.KeyEvents[0].Modifiers));
        Assert.Equal(0x20, NativeSide.KeyEvents.Single(e => e.VirtualKey == 65).Modifiers);
        // The engine reports AltGr as held too, but the native side gets one event for the
        // physical key, not two.
        Assert.Single(NativeSide.KeyEvents, e => e.VirtualKey == 165);
    }

    /// <summary>
    /// The row for the keypad's equals key expects 0: an event is still sent for a key that has no
    /// virtual key code.
    /// </summary>
    [Theory]
    [InlineData(RightMeta, 92)]
    [InlineData(KeypadEquals, 0)]
    [InlineData(Keypad5, 101)]
    [InlineData(58, 112)]
    [InlineData(LeftCtrl, 162)]
    public void Keys_map_to_their_virtual_key_codes(int scanCode, int virtualKey)
    {
        using var host = InputDriver.Boot();
        host.Key(scanCode, true);
        host.Frames(1);
        Assert.Equal(virtualKey, NativeSide.KeyEvents[0].VirtualKey);
    }

    [Fact]
    public void Key_names_from_the_replacement_table_change_in_the_event_text()
    {
        using var host = InputDriver.Boot();
        host.Type(A, "EnterCommaNumpad5é");
        host.Frames(1);

        var press = Assert.Single(NativeSide.KeyEvents);
        // "Enter" disappears, "Comma" becomes "," and "Numpad5" becomes "Num 5", while "é" stays.
        // That is seven characters but a size of 8, because "é" takes two bytes in UTF-8.
        Assert.Equal((",Num 5é", 8), (press.Text, press.Size));
    }

    [Fact]
    public void Losing_focus_releases_every_held_key_so_none_stays_down_or_repeats()
    {
        using var host = InputDriver.Boot();
        host.Key(LeftCtrl, true);
        host.Key(LeftShift, true);
        host.Frames(1);
        host.Post(SystemEventKind.FocusLost);
        // Sixty frames are 1.2 s, long enough for a key still held to start repeating. The
        // releases are expected with Shift first, then Control.
        host.Frames(60);

        Assert.Equal(
            [(162, true), (160, true), (160, false), (162, false)],
            NativeSide.KeyEvents.Select(e => (e.VirtualKey, e.Pressed)));
        Assert.False(KilnEngine.Input.GetKey(KeyId.LeftControl));
    }

    [Fact]
    public void Before_the_bridge_is_open_no_key_event_is_sent()
    {
        // Boots the fixture directly, without the frame and the announcement that
        // `InputDriver.Boot` adds, so the key falls into the first frame.
        using var host = HostFixture.Boot();
        host.Type(A, "a");
        host.Frames(1);
        Assert.Empty(NativeSide.KeyEvents);
    }
}
