/*
 * Tests the text box drawn for an open on-screen keyboard by comparing pixels of the window's
 * bottom strip. The strip is first captured with no keyboard open, and later pictures are compared
 * with that one or with each other. A keyboard is closed before the next one opens, so each
 * picture shows a single box.
 */
using System;
using System.Linq;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Widgets;

/// <summary>The open on-screen keyboard's text box, opened through its slots and read back from the window.</summary>
public sealed unsafe class ScreenKeyboardLineTests(ITestOutputHelper output) : WidgetScreen(output)
{
    /// <summary>
    /// Height of the box in pixels; its width is the whole window's.
    /// </summary>
    const int Box = 20;

    static int OpenPlain(string text) => Part11.ScreenKeyboard_OpenWithText(NativeSide.StringNew(text));

    static int OpenSecure(string text) =>
        Part11.ScreenKeyboard_OpenWithoutAlert(NativeSide.StringNew(text), 0, 1, 0, 1);

    static void Close(int keyboard) => Part11.ScreenKeyboard_SetActive(keyboard, 0);

    static void HideLine(bool hidden) => Part11.ScreenKeyboard_SetHideInput(hidden ? 1 : 0);

    static Rect Area() => Bindings.StructStore<Rect>.Get(Part11.ScreenKeyboard_GetArea());

    /// <summary>The bottom strip of the window, where the box lies, after a frame.</summary>
    byte[] Strip()
    {
        Frame();
        // Four bytes a pixel, with the bottom row first, so the lowest rows are simply the start
        // of the picture.
        return Picture()[..(Width * Box * 4)];
    }

    [DisplayFact]
    public void The_box_shows_the_text_masks_a_secure_one_and_is_left_out_while_the_line_is_hidden()
    {
        NativeSide.OpenBridge();
        var camera = new SceneObject("camera").AddComponent<Camera>();
        camera.ClearFlags = CameraClearFlags.SolidColour;
        camera.BackgroundColor = new Color(0f, 0f, 1f, 1f);
        byte[] none = Strip();

        int plain = OpenPlain("WWWW");
        byte[] typed = Strip();
        SavePicture("screen-keyboard-line");
        Assert.False(typed.SequenceEqual(none));
        Assert.True(Count(0, 0, Width, Box, Color.White, 0.25f) > 20, "The typed text shows as light glyphs.");
        // No pixel of the blue background is left, so the box covers the full strip and not just
        // the area behind the glyphs.
        Assert.Equal(0, Count(0, 0, Width, Box, new Color(0f, 0f, 1f, 1f), 0.05f));
        Assert.Equal(new Rect(0f, 0f, Width, Box), Area());
        Close(plain);
        Assert.True(Strip().SequenceEqual(none));

        // A secure keyboard draws exactly what a plain one holding the mask characters draws.
        int secure = OpenSecure("WWWW");
        byte[] masked = Strip();
        Assert.False(masked.SequenceEqual(typed));
        Close(secure);
        int stars = OpenPlain("****");
        Assert.True(Strip().SequenceEqual(masked));

        HideLine(true);
        Assert.True(Strip().SequenceEqual(none));
        // A hidden line also reports an empty area, although the keyboard is still open; showing
        // the line again brings back the same picture.
        Assert.Equal(default, Area());
        HideLine(false);
        Assert.True(Strip().SequenceEqual(masked));
        Close(stars);
    }
}
