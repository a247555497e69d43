using System;
using System.Linq;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;

namespace Orvik.Tests.Input;

/// <summary>Real X input sent to the program's window (under Xvfb): it crosses SDL and the engine to the native side.</summary>
public sealed class RealWindowInputTests
{
    /// <summary>Steps frames until <paramref name="done"/> holds, for at most two seconds of wall time.</summary>
    static bool FramesUntil(HostFixture host, Func<bool> done)
    {
        var until = DateTime.UtcNow.AddSeconds(2);
        while (!done() && DateTime.UtcNow < until)
        {
            host.Frames(1);
            System.Threading.Thread.Sleep(5);
        }
        return done();
    }

    [DisplayFact]
    public void Keys_typed_and_clicks_made_on_the_window_reach_the_native_side_with_positions_from_the_bottom_left()
    {
        using var host = InputDriver.Boot(EngineDisplay.Window);
        var window = KilnEngine.Engine.Window!;
        // SDL centres a new window: the screen's middle is the window's middle.
        var display = window.CurrentDisplayMode;
        int middleX = display.width / 2, middleY = display.height / 2;
        XTest.Send(x => x.MoveTo(middleX, middleY + 50));
        Assert.True(FramesUntil(host, () => Math.Abs(KilnEngine.Input.MousePosition.y - (window.Height / 2 - 50)) <= 2), "the pointer move did not arrive");

        bool down = false, up = false;
        host.Loop.Steps.Add(FrameStep.Frame, "look", () =>
        {
            down |= KilnEngine.Input.GetMouseButtonDown(0);
            up |= KilnEngine.Input.GetMouseButtonUp(0);
        });
        XTest.Send(x =>
        {
            x.Key(0xffe1, true);
            x.Key('a', true);
            x.Key('a', false);
            x.Key(0xffe1, false);
        });
        // Each pass sends the text typed in it: the Enter goes once the letter's pass is over.
        Assert.True(FramesUntil(host, () => NativeSide.KeyEvents.Any(e => e.VirtualKey == 65 && !e.Pressed)), "the letter did not arrive");
        XTest.Send(x =>
        {
            x.Key(0xff0d, true);
            x.Key(0xff0d, false);
            x.Button(1, true);
            x.Button(1, false);
        });
        Assert.True(FramesUntil(host, () => up && NativeSide.KeyEvents.Count(e => e.VirtualKey == 13) >= 2), "the keys and the click did not arrive");

        var letter = NativeSide.KeyEvents.First(e => e.VirtualKey == 65);
        Assert.Equal((1, "A", true), (letter.Modifiers, letter.Text, letter.Pressed));
        Assert.Equal("\r", NativeSide.KeyEvents.First(e => e.VirtualKey == 13 && e.Pressed).Text);
        Assert.Equal(4, letter.ScanCode);
        Assert.True(down);
        Assert.InRange(KilnEngine.Input.MousePosition.y, window.Height / 2 - 52, window.Height / 2 - 48);
    }
}
