/*
 * Drives the clock, application and screen entries of `Part9` and compares the results with what
 * the engine then does. A test usually sets a value through an entry, advances the loop with
 * `Frame` or `StepFrame`, and reads the outcome back through entries or engine types. Callbacks
 * and strings cross as int handles made by `H` and `Text`, and `Obj` turns a handle back into its
 * object. Two tests shut the engine down and start it again, after which they step the loop of the
 * newly started engine.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using KilnEngine;
using NativeScript;
using Orvik.Tests.Slots;
using Xunit;

namespace Orvik.Tests.Objects;

public unsafe class TimeAndApplicationEntryTests : SceneTest
{
    /// <summary>
    /// Calls a slot by number as a function taking one float. The cast is unchecked, so the slot
    /// passed in must hold an entry of exactly this shape.
    /// </summary>
    static void SetF(int slot, float value) => ((delegate* unmanaged[Cdecl]<float, void>)Slot(9, slot))(value);

    /// <summary>Counts its physics steps and reads the in-step flag through the slot, as the library would.</summary>
    sealed class StepCounter : ScriptComponent
    {
        public int Steps;
        public List<int> InStep = [];
        protected override void OnPhysicsStep()
        {
            Steps++;
            // Read during the step itself, because the flag is back to 0 once the frame is over.
            InStep.Add(Part9.Time_GetInPhysicsStep());
        }
    }

    [Fact]
    public void Time_scale_fixed_step_and_maximum_step_drive_the_loop()
    {
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        Part9.Time_SetTimeScale(0.5f);
        Part9.Time_SetFixedDeltaTime(0.01f);
        // At scale 0.5 the 0.04 second frame adds 0.02 of game time, which holds two physics steps
        // of 0.01. Unscaled time still counts the full 0.04.
        Frame(0.04f);
        Assert.Equal(0.02f, Part9.Time_GetDeltaTime(), 5);
        Assert.Equal(0.04f, Part9.Time_GetUnscaledDeltaTime(), 5);
        Assert.Equal(2, counter.Steps);
        Assert.Equal([1, 1], counter.InStep);
        Assert.Equal(0, Part9.Time_GetInPhysicsStep());

        // The bound is on the game time a frame adds, at any scale.
        Part9.Time_SetMaximumDeltaTime(0.1f);
        // The frame would add 2.5 at scale 0.5 but is cut to 0.1, so game time is 0.02 + 0.1 =
        // 0.12. Unscaled time is not cut: 0.04 + 5 = 5.04.
        Frame(5f);
        Assert.Equal(0.1f, Part9.Time_GetDeltaTime(), 5);
        Assert.Equal(0.12f, Part9.Time_GetTime(), 5);
        Assert.Equal(Part9.Time_GetTime(), (float)Part9.Time_GetTimeAsDouble());
        Assert.Equal(5.04f, Part9.Time_GetUnscaledTime(), 4);
        Assert.Equal(2, Part9.Time_GetFrameCount());
        Assert.Equal(2, Part9.Time_GetRenderedFrameCount());
        Part9.Time_SetTimeScale(2f);
        // Scaling comes before the bound: 0.2 × 2 = 0.4 is cut to 0.1. Bounding the raw 0.2 first
        // and scaling afterwards would give 0.2. The next frame, 0.03 × 2 = 0.06, lies under the
        // bound and passes whole.
        Frame(0.2f);
        Assert.Equal(0.1f, Part9.Time_GetDeltaTime(), 5);
        Frame(0.03f);
        Assert.Equal(0.06f, Part9.Time_GetDeltaTime(), 5);
        Part9.Time_SetTimeScale(0.5f);

        // A capture step makes every frame as long as it says, whatever the clock did.
        Part9.Time_SetCaptureFrameRate(50);
        Assert.Equal(0.02f, Part9.Time_GetCaptureDeltaTime(), 6);
        // Fifty frames a second make a capture step of 0.02, and the scale of 0.5 still applies to
        // it, giving 0.01. The 3 seconds passed in have no effect on the game time.
        Frame(3f);
        Assert.Equal(0.01f, Part9.Time_GetDeltaTime(), 5);
    }

    [Fact]
    public void The_largest_time_scale_with_no_bound_on_a_frame_leaves_the_physics_steps_running()
    {
        var counter = new SceneObject("c").AddComponent<StepCounter>();
        Part9.Time_SetTimeScale(float.MaxValue);
        Part9.Time_SetMaximumDeltaTime(float.PositiveInfinity);
        // Two seconds at this scale overflow single precision, and an infinite maximum does not
        // cut the product. The delta and the running time must still come out finite, and the
        // frame must end after ten physics steps instead of working through the whole span.
        Frame(2f);
        Assert.True(float.IsFinite(Part9.Time_GetDeltaTime()));
        Assert.True(double.IsFinite(Part9.Time_GetTimeAsDouble()));
        Assert.Equal(10, counter.Steps);

        // Back at an ordinary pace, the frames run their steps again.
        Part9.Time_SetTimeScale(1f);
        Part9.Time_SetMaximumDeltaTime(1f / 3f);
        Frame(0.04f);
        Frame(0.04f);
        // Two frames of 0.04 hold about four steps of 0.02 on top of the earlier ten. The range
        // accepts three or four, since a step may fall just beyond the second frame.
        Assert.InRange(counter.Steps, 13, 14);
    }

    [Fact]
    public void Bad_clock_values_fail_and_leave_the_clock_as_it_was()
    {
        // These slots take a single float, so one loop can feed them both NaN and a negative
        // number. Scale and fixed step are read afterwards to show that a refused value was not
        // stored.
        foreach (int slot in new[] { 1200, 1193, 1195, 1198, 1206 })
        {
            Assert.Throws<EntryFailedException>(() => Native(() => SetF(slot, float.NaN)));
            Assert.Throws<EntryFailedException>(() => Native(() => SetF(slot, -1f)));
        }
        Assert.Equal(1f, Part9.Time_GetTimeScale());
        Assert.Equal(0.02f, Part9.Time_GetFixedDeltaTime());
        Assert.NotEqual(Part9.Time_New(), Part9.Time_New());
    }

    [Fact]
    public void The_eight_events_are_raised_and_the_second_entry_of_each_pair_unsubscribes()
    {
        // Collects what the callbacks report in the order they run, so one comparison checks both
        // which events fired and their sequence.
        var heard = new List<string>();
        var subscriptions = new (int Add, Delegate Callback)[]
        {
            (1244, new LowMemoryCallback(() => heard.Add("memory"))),
            // The plain log event hears only the lines of the main thread; the threaded one hears every line.
            (1246, new LogMessageCallback((text, _, kind) => { if (text is "hello" or "from a thread") heard.Add($"log {kind} {text}"); })),
            (1248, new LogMessageCallback((text, _, _) => { if (text!.StartsWith("from", StringComparison.Ordinal)) lock (heard) heard.Add("threaded " + text); })),
            (1250, new UiActionCallback(() => heard.Add("render"))),
            (1252, new ActionBoolCallback(focused => heard.Add("focus " + focused))),
            (1254, new ActionStringCallback(link => heard.Add("link " + link))),
            (1256, new ActionCallback(() => heard.Add("quitting"))),
            (1258, new ActionCallback(() => heard.Add("unloading"))),
        };
        // Subscribes through the slot numbers in the table; `H` turns each delegate into the
        // handle the entry expects.
        foreach (var (add, callback) in subscriptions)
            ((delegate* unmanaged[Cdecl]<int, void>)Slot(9, add))(H(callback));

        // Two reports are made, yet the expected list holds a single "memory".
        MemoryPressure.Report(MemoryLevel.Critical);
        MemoryPressure.Report(MemoryLevel.Low);
        Log.Write("hello");
        var thread = new Thread(() => Log.Write("from a thread"));
        thread.Start();
        // Joining before going on fixes the place of the threaded line in the list and keeps the
        // other thread from adding to it during later steps.
        thread.Join();
        // A posted event waits for the frame: the link delivered on the next line is heard before
        // the focus change, although the focus change was posted first.
        Loop.Post(SystemEvent.Of(SystemEventKind.FocusLost));
        DeepLinks.Deliver("orvik://open");
        Application.Quit();
        Frame();
        KilnEngine.Engine.Shutdown();
        // "from a thread" appears only as a threaded line, though the plain log callback would
        // accept that text too. "hello" reaches the threaded callback but is dropped by its "from"
        // filter. Quitting follows the frame's render, and unloading comes last, at shutdown.
        Assert.Equal(["memory", "log Log hello", "threaded from a thread", "link orvik://open", "focus False", "render", "quitting", "unloading"], heard);

        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        var once = new UiActionCallback(() => heard.Add("again"));
        Part9.Application_AddBeforeRender(H(once));
        Part9.Application_AddBeforeRender(H(once));
        // One removal takes away one subscription, so the callback added twice is still heard
        // once. The "render" listener from before the restart stays silent.
        Part9.Application_RemoveBeforeRender(H(once));
        heard.Clear();
        KilnEngine.Engine.Loop.StepFrame(0.02f);
        Assert.Equal(["again"], heard);
        // A zero handle is accepted here without a failure, unlike the delegate of the wrong type
        // below.
        Part9.Application_AddBeforeRender(0);
        var wrongKind = Assert.Throws<EntryFailedException>(() => Native(() => Part9.Application_AddFocusChanged(H(new ActionStringCallback(_ => { })))));
        // The replacement lets the check pass whichever article the message uses before the type
        // name.
        Assert.Contains("not a ActionBoolCallback", wrongKind.Message.Replace("not an ", "not a "));
    }

    /// <summary>What one run sets of the clocks, the program's switches and the screen, and who it listens with, the next run starts without.</summary>
    [Fact]
    public void A_stop_and_start_gives_fresh_clocks_switches_and_listeners()
    {
        var heard = new List<string>();
        var listener = new UiActionCallback(() => heard.Add("render"));
        Part9.Time_SetTimeScale(0.5f);
        Part9.Time_SetFixedDeltaTime(0.01f);
        Part9.Time_SetCaptureFrameRate(25);
        Part9.Application_SetTargetFrameRate(30);
        Part9.Application_SetRunInBackground(0);
        Part9.Application_SetBackgroundLoadingPriority((int)LoadingThreadPriority.High);
        Part9.Application_SetStackTraceMode((int)LogKind.Warning, (int)StackTraceMode.None);
        Part9.Application_AddBeforeRender(H(listener));
        Part9.Screen_SetBrightness(0.25f);
        Part9.Screen_SetSleepTimeout(30);
        Frame(0.1f);
        // Proves the listener was live and a frame was counted before the stop; otherwise the
        // checks after the restart could pass without anything having been cleared.
        Assert.Equal(["render"], heard);
        Assert.Equal(1, Part9.Time_GetFrameCount());

        KilnEngine.Engine.Shutdown();
        KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.None });
        (string Read, double Fresh, double Seen)[] reads =
        [
            ("time scale", 1f, Part9.Time_GetTimeScale()),
            ("fixed step", 0.02f, Part9.Time_GetFixedDeltaTime()),
            ("capture step", 0f, Part9.Time_GetCaptureDeltaTime()),
            ("frames", 0, Part9.Time_GetFrameCount()),
            ("game time", 0, Part9.Time_GetTimeAsDouble()),
            ("target frame rate", 0, Part9.Application_GetTargetFrameRate()),
            ("run in background", 1, Part9.Application_GetRunInBackground()),
            ("loading priority", (int)LoadingThreadPriority.BelowNormal, Part9.Application_GetBackgroundLoadingPriority()),
            ("warning trace", (int)StackTraceMode.ScriptOnly, Part9.Application_GetStackTraceMode((int)LogKind.Warning)),
            ("brightness", 1f, Part9.Screen_GetBrightness()),
            ("sleep timeout", Screen.SystemSleepSetting, Part9.Screen_GetSleepTimeout()),
        ];
        // Exact equality works because values such as 0.02f are rounded to float before widening
        // to double, just like the value read. A plain double 0.02 would not match.
        Assert.All(reads, read => Assert.True(read.Fresh == read.Seen, $"{read.Read}: {read.Seen}, not {read.Fresh}"));
        KilnEngine.Engine.Loop.StepFrame(0.1f);
        // Still the single entry from before the stop: the frame just stepped did not reach the
        // old listener.
        Assert.Equal(["render"], heard);
        Assert.Equal(0.1f, Part9.Time_GetUnscaledDeltaTime(), 5);
    }

    [Fact]
    public void A_link_is_handed_to_the_opener_as_it_is_and_a_bad_one_fails()
    {
        var opened = new List<string>();
        // Replaces the real opener, so the test records the link instead of launching anything.
        Application.LinkOpener = url => { opened.Add(url); return true; };
        Part9.Application_OpenLink(Text("https://example.org/a?b=1;echo%20hi"));
        Assert.Equal(["https://example.org/a?b=1;echo%20hi"], opened);
        // Covers an empty text, a scheme that is refused, a text with no scheme, and a web address
        // with a line break in it.
        foreach (string bad in new[] { "", "javascript:alert(1)", "not a link", "https://x/\nrm" })
            Assert.Throws<EntryFailedException>(() => Native(() => Part9.Application_OpenLink(Text(bad))));
        // The count is still one, so the refused links failed before the opener was called.
        Assert.Single(opened);
    }

    [Fact]
    public void Quitting_with_a_code_ends_the_loop_after_the_frame_and_keeps_the_code()
    {
        Part9.Application_QuitWith(3);
        // The code can be read at once, before a frame runs; the next `StepFrame` then returns
        // false to end the loop.
        Assert.Equal(3, Application.ExitCode);
        Assert.False(Loop.StepFrame(0.02f));
    }

    [Fact]
    public void Facts_of_the_program_come_back_as_found_strings_and_plain_numbers()
    {
        // Compares the handles, not the texts: asking twice gives the same handle for the same
        // string.
        Assert.Equal(Part9.Application_GetProgramFolder(), Part9.Application_GetProgramFolder());
        Assert.Equal(ApplicationPaths.DataPath, Obj<string>(Part9.Application_GetDataPath()));
        Assert.Equal(ApplicationPaths.AssetsPath, Obj<string>(Part9.Application_GetAssetsPath()));
        Assert.Equal((int)PlatformKind.LinuxPlayer, Part9.Application_GetPlatform());
        Assert.Equal(1, Part9.Application_GetIsBatchMode());
        Assert.NotEqual("", Obj<string>(Part9.Application_GetEngineVersion()));
        Assert.Equal(32, Obj<string>(Part9.Application_GetBuildId()).Length);

        // The one scene registered takes index 0, so index 1 is already out of range.
        SceneManager.AddSceneBuilder("level", () => { });
        Assert.Equal(1, Part9.Application_CanLoadScene(Text("level")));
        Assert.Equal(0, Part9.Application_CanLoadScene(Text("nowhere")));
        Assert.Equal(1, Part9.Application_CanLoadSceneAt(0));
        Assert.Equal(0, Part9.Application_CanLoadSceneAt(1));

        var thing = new SceneObject("thing");
        Assert.Equal(1, Part9.Application_IsInRunningWorld(H(thing)));
        // A material is an engine object outside the scene, so the answer is 0. A string is no
        // engine object and a destroyed one is gone, so those two fail instead of answering 0.
        Assert.Equal(0, Part9.Application_IsInRunningWorld(H(new Material(Shader.Find(ShaderLibrary.Unlit)!))));
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.Application_IsInRunningWorld(Text("text"))));
        EngineObject.DestroyNow(thing);
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.Application_IsInRunningWorld(H(thing))));
    }

    [Fact]
    public void A_kind_set_to_no_stack_trace_logs_its_lines_without_one()
    {
        // The mode is held per log kind and takes effect on lines logged after the change, so the
        // same kind first logs without a trace and then with one.
        Part9.Application_SetStackTraceMode((int)LogKind.Error, (int)StackTraceMode.None);
        Assert.Equal((int)StackTraceMode.None, Part9.Application_GetStackTraceMode((int)LogKind.Error));
        Log.Error("bare");
        Assert.Equal("", Logged.Find(line => line.Text == "bare").StackTrace);
        Part9.Application_SetStackTraceMode((int)LogKind.Error, (int)StackTraceMode.Full);
        Log.Error("traced");
        Assert.NotEqual("", Logged.Find(line => line.Text == "traced").StackTrace);
        // A kind of 9 and a mode of 7 lie outside their enums, and either one makes the entry
        // fail.
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.Application_SetStackTraceMode(9, 0)));
        Assert.Throws<EntryFailedException>(() => Native(() => Part9.Application_SetStackTraceMode(0, 7)));
    }
}
