using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using KilnEngine;
using Orvik.Tests.Fixture;
using Xunit;
using Xunit.Abstractions;

namespace Orvik.Tests.Rendering;

/// <summary>When a finished frame is shown: on the real clock without a pace, as the next frame draws; otherwise at once.</summary>
public sealed unsafe class WaitingFrameTests(ITestOutputHelper output) : GlTest(output)
{
    /// <summary>
    /// Uncapped, each frame waits through the next one's update and is shown before that one draws; binding the
    /// window, a render event or a clear of the window in the update shows it at once, a render texture bound does
    /// not; the frame that quits is shown at once.
    /// </summary>
    [DisplayFact]
    public void An_uncapped_frame_waits_until_the_window_is_drawn_into_again()
    {
        Application.TargetFrameRate = -1;
        Window window = KilnEngine.Engine.Window!;
        var target = new RenderTexture(8, 8, 0) { Name = "update's own" };
        var events = new CommandBuffer("event");
        events.IssuePluginEvent((nint)(delegate* unmanaged[Cdecl]<int, void>)&NoEvent, 0);
        var seen = new List<string>();
        void Note(string what) => seen.Add($"{Time.FrameCount} {what} {(window.HasWaitingFrame ? "waits" : "shown")}");
        Loop!.Steps.Add(FrameStep.Frame, "update", () =>
        {
            Note("update");
            if (Time.FrameCount == 4)
            {
                // The window is the target still: a clear lands on it without binding it.
                RenderTargets.Clear(RenderTargetClearFlags.Color, Rgba(0f, 0f, 1f), 1f, 0);
                Note("clear");
            }
            RenderTargets.SetTarget(target, 0, CubeMapFace.Unknown, 0);
            Note("texture");
            if (Time.FrameCount == 2)
                RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
            if (Time.FrameCount == 3)
                Graphics.ExecuteCommandBuffer(events);
            Note("then");
            RenderTargets.SetTarget(null, 0, CubeMapFace.Unknown, 0);
        });
        Loop.Steps.Add(FrameStep.Draw, "draw", () => Note("draw"), int.MinValue);
        Loop.Run(frames: 5);

        Assert.Equal([
            "1 update shown", "1 texture shown", "1 then shown", "1 draw shown",
            "2 update waits", "2 texture waits", "2 then shown", "2 draw shown",
            "3 update waits", "3 texture waits", "3 then shown", "3 draw shown",
            "4 update waits", "4 clear shown", "4 texture shown", "4 then shown", "4 draw shown",
            "5 update waits", "5 texture waits", "5 then waits", "5 draw shown",
        ], seen);
        Assert.False(window.HasWaitingFrame);
    }

    /// <summary>A waiting frame is shown before the window changes size or goes full screen: at the size it was drawn for.</summary>
    [DisplayTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_waiting_frame_is_shown_before_the_window_changes_size(bool fullScreen)
    {
        Application.TargetFrameRate = -1;
        Window window = KilnEngine.Engine.Window!;
        var seen = new List<string>();
        Loop!.Steps.Add(FrameStep.Frame, "update", () =>
        {
            if (Time.FrameCount != 2)
                return;
            seen.Add(window.HasWaitingFrame ? "waits" : "shown");
            if (fullScreen)
                Screen.FullScreen = true;
            else
                Screen.SetResolution(80, 48, false);
            seen.Add(window.HasWaitingFrame ? "waits" : "shown");
        });
        Loop.Run(frames: 3);
        Assert.Equal(["waits", "shown"], seen);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void NoEvent(int id)
    {
    }

    [DisplayTheory]
    [InlineData(60, 0)]
    [InlineData(-1, 1)]
    public void A_paced_frame_is_shown_at_once(int frameRate, int vSyncCount)
    {
        Application.TargetFrameRate = frameRate;
        Application.VSyncCount = vSyncCount;
        Window window = KilnEngine.Engine.Window!;
        var waited = false;
        Loop!.Steps.Add(FrameStep.Frame, "update", () => waited |= window.HasWaitingFrame);
        Loop.Run(frames: 3);
        Assert.False(waited);
    }
}
