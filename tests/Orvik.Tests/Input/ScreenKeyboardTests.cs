/*
 * Opens the on-screen keyboard through its bridge entry, feeds it posted keys, window events or a
 * forced close, and compares the texts and UTF-8 byte counts collected in
 * NativeSide.KeyboardTexts. Posted input takes effect while frames are stepped, so host.Frames
 * comes before the asserts that depend on it.
 */
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Input;

/// <summary>The host's on-screen keyboard, opened through its slot and typed into with posted keys.</summary>
public sealed unsafe class ScreenKeyboardTests
{
    const int Enter = 40, Escape = 41, Backspace = 42;

    static void Open(string text, string inputType)
    {
        // Both handles are released right after the open, so the keyboard has to manage without
        // them from then on.
        int t = NativeSide.StringNew(text), kind = NativeSide.StringNew(inputType);
        Part16.VirtualKeyboard_OpenVirtualKeyboard(t, kind);
        NativeSide.ReleaseObject(t);
        NativeSide.ReleaseObject(kind);
    }

    static void ForceClose(bool withText) => Part16.VirtualKeyboard_ForceCloseVirtualKeyboard(withText ? 1 : 0);

    [Fact]
    public void Typed_text_with_backspace_is_handed_back_as_UTF8_with_its_byte_count_when_Enter_is_pressed()
    {
        using var host = InputDriver.Boot();
        Open("ab", "password");
        host.Type(8, "é");
        host.Type(9, "x");
        host.Key(Backspace, true);
        host.Frames(1);
        Assert.Empty(NativeSide.KeyboardTexts);
        host.Key(Enter, true);
        host.Frames(2);

        // "ab" gains é and x, Backspace takes the x away, and é is two bytes in UTF-8: 1 + 1 + 2 =
        // 4.
        Assert.Equal([("abé", 4)], NativeSide.KeyboardTexts);
        Assert.Null(Orvik.Android.VirtualKeyboard.mobileKeys);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Escape_and_lost_focus_hand_back_an_empty_text_once(bool escape)
    {
        using var host = InputDriver.Boot();
        Open("kept", "");
        if (escape)
            host.Key(Escape, true);
        else
            host.Post(SystemEventKind.FocusLost);
        // Several frames are stepped so that a second hand-back would show up in the list.
        host.Frames(3);

        Assert.Equal([("", 0)], NativeSide.KeyboardTexts);
    }

    [Fact]
    public void Pausing_hands_back_an_empty_text_once_and_a_forced_close_sends_the_text_only_when_asked()
    {
        using var host = InputDriver.Boot();
        Open("one", "email");
        host.Post(SystemEventKind.Minimised);
        host.Frames(1);
        host.Post(SystemEventKind.Restored);
        host.Frames(1);
        // The first pause has already closed the keyboard, so this one must add nothing.
        host.Post(SystemEventKind.Minimised);
        host.Frames(1);
        host.Post(SystemEventKind.Restored);
        host.Frames(1);
        Open("two", "url");
        ForceClose(withText: true);
        Open("three", "numbers");
        ForceClose(withText: false);
        host.Frames(2);

        Assert.Equal([("", 0), ("two", 3)], NativeSide.KeyboardTexts);
    }

    [Fact]
    public void A_second_open_replaces_the_first_without_a_hand_back_and_takes_the_typing()
    {
        using var host = InputDriver.Boot();
        Open("first", "");
        Open("", "");
        host.Type(4, "a");
        host.Key(Enter, true);
        host.Frames(2);

        // Typing onto the first text would give "firsta", and a hand-back on replacement would add
        // another entry.
        Assert.Equal([("a", 1)], NativeSide.KeyboardTexts);
    }
}
