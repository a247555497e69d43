/*
 * Judges by real pixels whether the loading screen covers the game. A step added to the frame loop
 * reads the window back, Covered runs one frame and counts the pixels close to the loading
 * screen's colour, and SetSwitch and Show call the raw slots in between. A show has effect only
 * while the switch is on, so SetSwitch has to come before Show.
 */
using System;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Host;

/// <summary>The boot scene's loading screen, shown and hidden through the slots of the internal extensions.</summary>
public sealed unsafe class LoadingScreenTests
{
    const int Width = 320, Height = 200;

    static void SetSwitch(int on) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1889))(on);
    static void Show(int show) => ((delegate* unmanaged[Cdecl]<int, void>)NativeSide.Slot(9, 1891))(show);

    [DisplayFact]
    public void The_loading_screen_covers_the_window_once_the_library_allows_it_and_a_hide_always_takes_it_away()
    {
        Environment.SetEnvironmentVariable("SDL_AUDIO_DRIVER", "dummy");
        using var host = HostFixture.Boot(EngineDisplay.HiddenWindow);
        var pixels = new byte[Width * Height * 4];
        // One place before the swap, so the finished frame is read while it is still in the back
        // buffer.
        host.Loop.Steps.Add(FrameStep.Draw, "read back", () => KilnEngine.Engine.Window!.ReadPixels(pixels), FrameSteps.SwapOrder - 1);
        int Covered()
        {
            host.Frames(1);
            int n = 0;
            for (int at = 0; at < pixels.Length; at += 4)
            {
                // Each colour channel may differ by 3 to allow for rounding; alpha is not looked
                // at.
                if (Math.Abs(pixels[at] - 13) <= 3 && Math.Abs(pixels[at + 1] - 15) <= 3 && Math.Abs(pixels[at + 2] - 23) <= 3)
                    n++;
            }
            return n;
        }
        host.Frames(2);

        // The main component asked for it while the switch was off at start: it stays away.
        Assert.True(Covered() < Width * Height / 10);
        Show(1);
        Assert.True(Covered() < Width * Height / 10);

        // 2 instead of 1 shows that the switch does not insist on exactly 1.
        SetSwitch(2);
        Show(1);
        Assert.True(Covered() > Width * Height / 2);
        Show(0);
        Assert.True(Covered() < Width * Height / 10);
    }
}
