/*
 * Sets the sleep timeout by raw slot, posts input, steps a frame and reads whether the window's
 * screen saver is enabled. The test sleeps in real time because the timeout runs on wall time, not
 * on the delta passed to the frame.
 */
using System.Threading;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Fixture;
using Orvik.Tests.Rendering;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Input;

/// <summary>The sleep timeout set through its slot, seen in the screen saver state that SDL holds.</summary>
public sealed unsafe class ScreenSleepTests(ITestOutputHelper output) : GlTest(output)
{
    static void SetTimeout(int seconds) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1401))(seconds);

    /// <summary>
    /// The frame runs first, because a new timeout or posted input shows in the saver state only
    /// after it.
    /// </summary>
    bool SaverAfterFrame()
    {
        Loop!.StepFrame(1f / 60f);
        return Window.ScreenSaverEnabled;
    }

    [DisplayFact]
    public void A_numeric_timeout_holds_the_screen_saver_off_for_that_long_after_the_last_input()
    {
        NativeSide.OpenBridge();
        SetTimeout(Screen.SystemSleepSetting);
        Assert.True(SaverAfterFrame());

        SetTimeout(1);
        Loop!.Post(SystemEvent.Of(new InputEvent { kind = InputEventKind.MouseMove, x = 3, y = 4 }));
        Assert.False(SaverAfterFrame());
        // 1200 ms outlasts the one-second timeout, so the next frame enables the saver again.
        Thread.Sleep(1200);
        Assert.True(SaverAfterFrame());
        // Input starts the time again.
        Loop.Post(SystemEvent.Of(new InputEvent { kind = InputEventKind.KeyDown, key = 4 }));
        Assert.False(SaverAfterFrame());
        Thread.Sleep(1200);
        Assert.True(SaverAfterFrame());

        SetTimeout(Screen.NeverSleep);
        Assert.False(SaverAfterFrame());
        SetTimeout(Screen.SystemSleepSetting);
        Assert.True(SaverAfterFrame());
    }
}
