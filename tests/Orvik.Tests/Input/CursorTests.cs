/*
 * Checks which picture size and hot spot become current when a cursor type goes through its raw
 * slot, and that pictures prepared on another thread equal those made on demand. The slot tests
 * boot a host first, then compare `Cursor.Current` after a call. Call order matters there: an
 * ignored type shows up only against the cursor set before it.
 */
using System;
using KilnEngine;
using Orvik.Tests.Fixture;
using Orvik.Tests.Slots;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Input;

/// <summary>Cursor types through their slot: the picture and hot spot that reach SDL.</summary>
public sealed class CursorTests(ITestOutputHelper output)
{
    static void SetCursorType(int type)
    {
        unsafe
        {
            Part16.TWindowFromKiln_SetCursorType(type);
        }
    }

    [Fact]
    public void Types_show_their_pictures_with_their_hot_spots_and_a_repeat_or_the_start_type_does_nothing()
    {
        bool window = TestDisplay.Present;
        if (!window)
            output.WriteLine("No DISPLAY: the pictures are checked without a window system.");
        using var host = InputDriver.Boot(window ? EngineDisplay.HiddenWindow : EngineDisplay.None);

        // Type 0 is the type in force at the start, so the call sets no picture and the four
        // values stay zero.
        SetCursorType(0);
        Assert.Equal((0, 0, 0, 0), Cursor.Current);
        SetCursorType(1);
        Assert.Equal((32, 80, 16, 39), Cursor.Current);
        SetCursorType(3);
        Assert.Equal((128, 128, 64, 64), Cursor.Current);
        SetCursorType(12);
        Assert.Equal((32, 32, 0, 0), Cursor.Current);
        SetCursorType(2);
        var hand = Cursor.Current;
        SetCursorType(9);
        Assert.Equal(hand, Cursor.Current);
    }

    [Fact]
    public void A_missing_picture_leaves_the_cursor_but_records_the_type()
    {
        using var host = InputDriver.Boot();
        // With the entry gone, type 7 finds no picture. The cursor set by type 1 gives a non-zero
        // value that must survive.
        Orvik.KilnCursors.Instance!.cursors.RemoveAll(c => c.name == "IDC_WAIT");
        SetCursorType(1);
        var beam = Cursor.Current;
        SetCursorType(7);
        Assert.Equal(beam, Cursor.Current);
        Assert.Equal(7, Orvik.TWindowFromKiln.currentCursorType);
    }

    [Fact]
    public void Pictures_drawn_ahead_on_another_thread_are_the_pictures_drawn_at_once_and_are_handed_out_once()
    {
        var atOnce = Orvik.CursorPictures.All();
        var thread = new System.Threading.Thread(Orvik.CursorPictures.DrawAhead);
        thread.Start();
        // The join lets the drawing finish before `All` is asked for the result.
        thread.Join();
        var ahead = Orvik.CursorPictures.All();
        // The prepared set went out with the previous call, so this one must return new objects
        // with new pixel buffers.
        var after = Orvik.CursorPictures.All();

        Assert.Equal(atOnce.Count, ahead.Count);
        for (int i = 0; i < atOnce.Count; i++)
        {
            Assert.Equal((atOnce[i].name, atOnce[i].width, atOnce[i].height), (ahead[i].name, ahead[i].width, ahead[i].height));
            Assert.Equal(atOnce[i].rgba, ahead[i].rgba);
            Assert.NotSame(ahead[i], after[i]);
            Assert.NotSame(ahead[i].rgba, after[i].rgba);
        }
    }
}
