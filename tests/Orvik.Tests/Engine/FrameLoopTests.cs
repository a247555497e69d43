/*
 * Checks the order and the clock of a frame: how StepFrame turns a delta into game time and
 * physics steps, which hooks run where, and how a quit ends the loop. The tests step frames by
 * hand through the Loop of EngineTest, so times are exact; one test uses the real clock through
 * Loop.Run. What happened is read from the Journal lines of Recorder components, from probe hooks
 * added to Loop.Steps, or from Time. Posted system events stand for the window and its input.
 */
using System;
using System.Collections.Generic;
using KilnEngine;
using Xunit;

namespace Orvik.Tests.Engine;

public class FrameLoopTests : EngineTest
{
    [Fact]
    public void Frames_of_50_ms_with_a_20_ms_step_run_2_then_3_physics_steps()
    {
        var steps = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            Frame(0.05f);
            steps.Add(Loop.PhysicsStepsThisFrame);
        }

        // Time that does not fill a step is carried over: the first 50 ms give two steps of 20 and
        // leave 10, and the next frame has 60 and gives three with nothing left. Eight frames make
        // 20 steps, 0.4 s on both clocks.
        Assert.Equal([2, 3, 2, 3, 2, 3, 2, 3], steps);
        Assert.Equal(0.4f, Time.FixedTime, 4);
        Assert.Equal(0.4f, Time.GameTime, 4);
    }

    [Fact]
    public void A_time_scale_of_0_freezes_game_time_and_stops_the_physics_steps()
    {
        new SceneObject("a").AddComponent<Recorder>();
        Time.TimeScale = 0f;

        Frames(5);

        // Components still get their frame notice while time is frozen; only physics stops,
        // because no game time builds up to fill a step. The unscaled clock runs on: five frames
        // of 0.05 make 0.25.
        Assert.Equal(0, Journal.Count("a.physics"));
        Assert.Equal(5, Journal.Count("a.frame"));
        Assert.Equal(0f, Time.GameTime);
        Assert.Equal(0f, Time.DeltaTime);
        Assert.Equal(0.05f, Time.UnscaledDeltaTime, 5);
        Assert.Equal(0.25f, Time.UnscaledTime, 4);
    }

    [Fact]
    public void Frames_that_use_no_physics_make_no_physics_state()
    {
        // The physics steps and the mouse's look for colliders run every frame; without a world they have nothing
        // to do, and making one would load the physics libraries for nothing.
        new SceneObject("a").AddComponent<Recorder>();
        // Gives the look under the mouse a main camera to work from, so the test covers that path
        // too.
        new SceneObject("camera") { Tag = "MainCamera" }.AddComponent<Camera>();

        Frames(5);

        Assert.Equal(5, Journal.Count("a.frame"));
        // IfMade only looks; reading Current would make the state and defeat the check.
        Assert.Null(AreaState<Physics3DState>.IfMade);
        Assert.Null(AreaState<Physics2DState>.IfMade);
    }

    [Fact]
    public void Half_time_scale_halves_the_game_time_and_the_steps()
    {
        Time.TimeScale = 0.5f;
        int steps = 0;
        for (int i = 0; i < 10; i++)
        {
            // 0.04 s at half scale is 0.02 s of game time, exactly one physics step for each of
            // the ten frames.
            Frame(0.04f);
            steps += Loop.PhysicsStepsThisFrame;
        }

        Assert.Equal(10, steps);
        Assert.Equal(0.2f, Time.GameTime, 4);
        Assert.Equal(0.02f, Time.DeltaTime, 5);
    }

    [Fact]
    public void A_long_frame_counts_as_the_maximum_delta_and_the_steps_are_capped()
    {
        Time.MaximumPhysicsStepsPerFrame = 5;

        Frame(5f);

        // The 5 s frame is cut to a third of a second of game time, while the unscaled delta keeps
        // the full 5. A third of a second would still hold 16 steps of 0.02, so the cap of 5
        // decides.
        Assert.Equal(1f / 3f, Time.DeltaTime, 5);
        Assert.Equal(5f, Time.UnscaledDeltaTime);
        Assert.Equal(5, Loop.PhysicsStepsThisFrame);
        Frame(0.02f);
        // The steps beyond the cap are dropped, not owed: were they carried over, this short frame
        // would run up to the cap again instead of once.
        Assert.Equal(1, Loop.PhysicsStepsThisFrame);
    }

    [Fact]
    public void Inside_a_physics_step_the_delta_is_the_fixed_step()
    {
        var deltas = new List<float>();
        // Time.DeltaTime depends on where it is read: hooks in the physics step see the fixed
        // 0.01, and after the frame it is the frame's own 0.05 again.
        Loop.Steps.Add(FrameStep.PhysicsStep, "probe", () => deltas.Add(Time.DeltaTime));
        Time.FixedDeltaTime = 0.01f;

        Frame(0.05f);

        Assert.Equal(5, deltas.Count);
        Assert.All(deltas, d => Assert.Equal(0.01f, d));
        Assert.Equal(0.05f, Time.DeltaTime, 5);
    }

    [Fact]
    public void The_frame_runs_its_steps_in_the_listed_order()
    {
        var order = new List<string>();
        // One probe for each step, so a step added to the enum appears in the recorded order and
        // must be placed in the expected list.
        foreach (FrameStep step in Enum.GetValues<FrameStep>())
            Loop.Steps.Add(step, "probe", () => order.Add(step.ToString()));
        var component = new SceneObject("a").AddComponent<Recorder>();
        component.OnFrameDo = _ => order.Add("OnFrame");
        component.StartTask(Ticker(order));
        // Drops whatever the set-up recorded, so that the list holds this one frame only.
        order.Clear();

        Frame(0.04f);

        // 0.04 s gives the two PhysicsStep entries. OnFrame stands before Frame, and task before
        // Tasks, because a probe of default order runs behind the engine's own work at its
        // position.
        Assert.Equal(
            ["Input", "PhysicsStep", "PhysicsStep", "OnFrame", "Frame", "task", "Tasks", "Animation", "LateFrame",
                "Particles", "Layout", "Draw", "Destruction"],
            order);
        // The probe was added to Draw later, yet the swap stays last, so what a hook draws is
        // still part of the frame that is shown.
        Assert.Equal("swap", Loop.Steps.At(FrameStep.Draw)[^1].Name);
    }

    static System.Collections.IEnumerator Ticker(List<string> order)
    {
        while (true)
        {
            // Yields before the first entry, so starting the task records nothing and the first
            // "task" comes when a frame resumes it.
            yield return null;
            order.Add("task");
        }
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        bool later = false;
        Loop.Steps.Add(FrameStep.Layout, "broken", () => throw new InvalidOperationException("hook broke"));
        // Added behind the broken hook in the same step, so it runs only if the exception is
        // caught for each hook and not for the step as a whole.
        Loop.Steps.Add(FrameStep.Layout, "after", () => later = true);

        Frame();

        Assert.True(later);
        Assert.Contains(Logged, l => l.Kind == LogKind.Exception && l.Text.Contains("hook broke"));
    }

    [Fact]
    public void A_hook_with_a_lower_order_runs_before_the_engine_work_of_its_position()
    {
        var order = new List<string>();
        var component = new SceneObject("a").AddComponent<Recorder>();
        component.OnFrameDo = _ => order.Add("components");
        Loop.Steps.Add(FrameStep.Frame, "after", () => order.Add("after"));
        Loop.Steps.Add(FrameStep.Frame, "before", () => order.Add("before"), order: -1);

        Frame();

        Assert.Equal(["before", "components", "after"], order);
    }

    [Fact]
    public void A_quit_during_a_frame_finishes_the_frame_then_runs_the_quit_notices_and_ends_the_loop()
    {
        var component = new SceneObject("a").AddComponent<Recorder>();
        bool quitting = false;
        Application.Quitting += () => quitting = true;
        Frame();
        Journal.Clear();
        component.OnFrameDo = _ => Application.Quit();

        bool goesOn = Loop.StepFrame(0.05f);

        Assert.False(goesOn);
        Assert.True(Loop.HasEnded);
        Assert.True(quitting);
        Assert.True(Application.IsQuitting);
        // Physics lines are filtered out because their number depends on the time carried over
        // from the frame before. What remains shows that the late notice still runs after Quit was
        // called, and the quit notice follows it.
        Assert.Equal(["a.frame", "a.late", "a.quit"], Journal.Lines.FindAll(l => !l.EndsWith(".physics", StringComparison.Ordinal)));
        int frames = Time.FrameCount;
        // Once ended, the loop answers false without running a frame, so the frame count does not
        // move.
        Assert.False(Loop.StepFrame(0.05f));
        Assert.Equal(frames, Time.FrameCount);
    }

    [Fact]
    public void A_quit_handler_that_answers_no_cancels_the_quit()
    {
        new SceneObject("a").AddComponent<Recorder>();
        // One handler answering false is enough to withdraw the request; the loop goes on and no
        // quit notice is sent.
        Application.WantsToQuit += () => false;

        Application.Quit();
        Assert.True(Loop.StepFrame(0.05f));

        Assert.False(Application.IsQuitting);
        Assert.DoesNotContain("a.quit", Journal.Lines);
    }

    [Fact]
    public void A_window_close_request_quits_in_the_normal_way()
    {
        new SceneObject("a").AddComponent<Recorder>();

        Loop.Post(SystemEvent.Of(SystemEventKind.QuitRequested));

        Assert.False(Loop.StepFrame(0.05f));
        Assert.Contains("a.frame", Journal.Lines);
        Assert.Contains("a.quit", Journal.Lines);
    }

    /// <summary>
    /// With vSync above 0 the target is ignored and the interval is that many refreshes less 2 ms:
    /// 2 refreshes at 60 give 2/60 - 0.002, even with a target of 30. Without vSync, a positive
    /// target gives 1/target, 0 follows the display, and a negative one gives 0, no waiting. A
    /// refresh rate of 0 counts as 60.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0.0, 1.0 / 60)]
    [InlineData(0, 0, 144.0, 1.0 / 144)]
    [InlineData(30, 0, 60.0, 1.0 / 30)]
    [InlineData(120, 0, 60.0, 1.0 / 120)]
    [InlineData(-1, 0, 60.0, 0.0)]
    [InlineData(-1, 1, 60.0, 1.0 / 60 - 0.002)]
    [InlineData(30, 2, 0.0, 2.0 / 60 - 0.002)]
    public void The_target_rate_follows_the_display_at_0_and_is_uncapped_below_0(
        int target, int vSync, double refresh, double interval)
    {
        Assert.Equal(interval, FrameLimiter.IntervalSeconds(target, vSync, refresh), 9);
    }

    [Fact]
    public void The_real_clock_loop_runs_the_asked_frames_and_then_quits_normally()
    {
        new SceneObject("a").AddComponent<Recorder>();
        Application.TargetFrameRate = 200;

        Loop.Run(frames: 3);

        Assert.Equal(3, Journal.Count("a.frame"));
        Assert.Contains("a.quit", Journal.Lines);
        Assert.True(Time.RealtimeSinceStartup > 0f);
    }

    [Fact]
    public void A_steady_frame_allocates_nothing()
    {
        for (int i = 0; i < 5; i++)
            new SceneObject("o" + i).AddComponent<Quiet>();
        // The mouse rests over a collider that hears it: the frame's look under the mouse runs too.
        var camera = new SceneObject("camera").AddComponent<Camera>();
        var box = new SceneObject("box");
        box.Transform.Position = new Vector3(0f, 0f, 5f);
        box.AddComponent<BoxCollider>();
        var hearing = box.AddComponent<Quiet>();
        Rect view = camera.PixelRect;
        // The middle of the view, where the camera at the origin looks straight at the box 5 units
        // ahead.
        Loop.Post(SystemEvent.Of(new InputEvent { kind = InputEventKind.MouseMove, x = view.width / 2f, y = view.height / 2f }));
        // Warm-up: first-time costs such as compilation and buffers growing to size are paid here,
        // before anything is measured.
        Frames(200);
        Assert.True(hearing.Over > 0, "the mouse is over the box");

        // A one-off growth of a shared buffer (left by an earlier test's threads) is not a steady cost:
        // a frame that allocates shows in every window.
        long allocated = long.MaxValue;
        for (int window = 0; window < 3 && allocated != 0; window++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frames(200);
            // Keeps the lowest of up to three windows and stops at the first that is 0; a cost
            // that comes with every frame leaves all of them above 0.
            allocated = Math.Min(allocated, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// Takes part in the frame, physics, late and mouse notices but does nothing that allocates, so
    /// any bytes counted come from the engine's calls and not from the component.
    /// </summary>
    sealed class Quiet : ScriptComponent, IMouseNotices
    {
        public int Frames, Over;
        public void OnMouseEnter() { }
        public void OnMouseOver() => Over++;
        public void OnMouseExit() { }
        public void OnMouseDown() { }
        public void OnMouseDrag() { }
        public void OnMouseUp() { }
        public void OnMouseUpAsButton() { }
        protected override void OnFrame() => Frames++;
        protected override void OnPhysicsStep() { }
        protected override void OnLateFrame() { }
    }

    [Fact]
    public void Posted_input_events_are_this_frames_input_and_the_update_notice_follows_them()
    {
        int seen = -1;
        Loop.Input.Updated += () => seen = Loop.Input.Events.Length;
        Loop.Post(SystemEvent.Of(new InputEvent { kind = InputEventKind.KeyDown, key = 'a' }));
        Loop.Post(SystemEvent.Of(new InputEvent { kind = InputEventKind.Text, text = "a" }));

        Frame();
        Assert.Equal(2, seen);
        Assert.Equal('a', Loop.Input.Events[0].key);
        Assert.Equal("a", Loop.Input.Events[1].text);

        Frame();
        // The notice comes on a frame without input too, and the events of the frame before are
        // gone: seen goes from 2 to 0 instead of keeping its old value.
        Assert.Equal(0, seen);
    }

    [Fact]
    public void The_headless_screen_reports_a_size_a_dpi_and_a_resize()
    {
        var sizes = new List<(int, int)>();
        Screen.Resized += (w, h) => sizes.Add((w, h));

        Screen.SetResolution(800, 600, fullScreen: false);
        Frame();

        Assert.Equal(96f, Screen.Dpi);
        // Single also rules out a second report of the same change.
        Assert.Equal((800, 600), Assert.Single(sizes));
        Assert.Equal(800, Screen.Width);
        Assert.NotEmpty(Screen.DisplayModes);
    }
}
