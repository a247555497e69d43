using System;
using System.Collections.Generic;
using System.Diagnostics;

namespace KilnEngine;

/// <summary>
/// The frame loop: one ordered list of steps, run once per frame, either on the real clock
/// (<see cref="Run"/>) or by hand on a fixed clock (<see cref="StepFrame"/>), never both.
/// While the program is paused only the input step runs. A quit request ends the loop at the frame's end.
/// </summary>
public sealed partial class EngineLoop
{
    readonly Window? window;
    readonly List<SystemEvent> posted = [];
    double physicsAccumulator;
    // True while Run drives the frames on the real clock.
    bool onRealClock;

    internal EngineLoop(Window? window, IReadOnlyList<EngineArea> areas)
    {
        this.window = window;
        EngineAreas.Join(areas, this);
    }

    /// <summary>The steps of a frame: the hooks of every area, and any a caller adds.</summary>
    public FrameSteps Steps { get; } = new();

    /// <summary>The planners of a frame's drawing: the areas', and any a caller adds. The draw step builds the plan from them.</summary>
    public FramePlanners Planners { get; } = new();

    /// <summary>This frame's key, text and mouse events.</summary>
    public InputQueue Input { get; } = new();

    /// <summary>True once a quit went through: no frame runs any more.</summary>
    public bool HasEnded { get; private set; }

    /// <summary>
    /// Runs one frame that began <paramref name="unscaledDeltaSeconds"/> after the previous one, on the fixed
    /// clock: real time plays no part. False once the loop has ended (in this frame or before).
    /// </summary>
    public bool StepFrame(float unscaledDeltaSeconds)
    {
        if (HasEnded)
            return false;
        Time.AdvanceManualClock(unscaledDeltaSeconds);
        RunFrame(unscaledDeltaSeconds);
        return !HasEnded;
    }

    /// <summary>
    /// Runs frames on the real clock until a quit ends the loop, paced by <see cref="Application.TargetFrameRate"/>
    /// and vertical sync. With <paramref name="frames"/> above 0, quits in the normal way after that many frames.
    /// </summary>
    public void Run(int frames = 0)
    {
        onRealClock = true;
        try
        {
            RunOnClock(frames);
        }
        finally
        {
            onRealClock = false;
            window?.ShowWaitingFrame();
        }
    }

    void RunOnClock(int frames)
    {
        var clock = Stopwatch.StartNew();
        double previousStart = 0;
        bool first = true;
        int ran = 0;
        while (!HasEnded)
        {
            double start = clock.Elapsed.TotalSeconds;
            double interval = CurrentInterval();
            // The first frame, and the first after a pause, are told of one interval, not of the time before them.
            double delta = first ? (interval > 0 ? interval : 1.0 / FrameLimiter.FallbackRefreshRate) : start - previousStart;
            previousStart = start;
            first = false;
            // The last asked-for frame carries the quit request, so it is also the frame the quit finishes.
            if (frames > 0 && ran == frames - 1 && !Application.IsPaused)
                Application.Quit();
            int framesBefore = Time.FrameCount;
            RunFrame(delta);
            if (Time.FrameCount == framesBefore)
            {
                // Paused: only the input step ran. Poll at the fallback rate; the frame after counts from now.
                first = true;
                FrameLimiter.WaitUntil(clock, start, 1.0 / FrameLimiter.FallbackRefreshRate);
                continue;
            }
            ran++;
            FrameLimiter.WaitUntil(clock, start, CurrentInterval());
        }
    }

    /// <summary>Hands an event to the next input step, as if the window system had sent it.</summary>
    public void Post(SystemEvent e) => posted.Add(e);

    // The order of one frame. Each position runs the hooks added there; see FrameSteps.
    void RunFrame(double unscaledDelta)
    {
        // The thread that runs frames is the main thread, whichever started the engine.
        Log.ClaimMainThread();
        Input.Clear();
        Steps.Run(FrameStep.Input);
        if (Application.IsPaused)
            window?.ShowWaitingFrame();
        else
        {
            Time.BeginFrame(unscaledDelta);
            RunPhysicsSteps();
            Steps.Run(FrameStep.Frame);
            Steps.Run(FrameStep.Tasks);
            Steps.Run(FrameStep.Animation);
            Steps.Run(FrameStep.LateFrame);
            Steps.Run(FrameStep.Particles);
            Steps.Run(FrameStep.Layout);
            window?.ShowWaitingFrame();
            Steps.Run(FrameStep.Draw);
            Steps.Run(FrameStep.Destruction);
        }
        if (Application.FinishQuitRequest())
            HasEnded = true;
    }

    /// <summary>As many fixed steps as the frame's game time covers, up to the cap; time beyond the cap is dropped.</summary>
    void RunPhysicsSteps()
    {
        double step = Time.FixedDeltaTime;
        physicsAccumulator += Time.FrameDelta;
        int steps = 0;
        Time.InPhysicsStep = true;
        try
        {
            while (physicsAccumulator + Time.Tolerance >= step)
            {
                if (steps == Time.MaximumPhysicsStepsPerFrame)
                {
                    physicsAccumulator %= step;
                    break;
                }
                physicsAccumulator -= step;
                Time.FixedTimeExact += step;
                Time.AddFixedStep();
                steps++;
                Steps.Run(FrameStep.PhysicsStep);
            }
        }
        finally
        {
            Time.InPhysicsStep = false;
        }
        PhysicsStepsThisFrame = steps;
    }

    /// <summary>How many physics steps the current frame ran.</summary>
    public int PhysicsStepsThisFrame { get; private set; }

    double CurrentInterval() =>
        FrameLimiter.IntervalSeconds(Application.TargetFrameRate, Application.VSyncCount, Screen.RefreshRate);

    internal void ClearScreen(PassPlanes planes)
    {
        if (window is null)
            return;
        bool colour = (planes & PassPlanes.Colour) != 0, depth = (planes & PassPlanes.Depth) != 0, stencil = (planes & PassPlanes.Stencil) != 0;
        // Depth and stencil are cleared when something first uses them, which a 2D frame never does.
        if ((depth || stencil) && RenderTargets.OweWholeWindowClear(depth, stencil))
            depth = stencil = false;
        RenderTargets.WindowPlanesCleared(colour, depth, stencil);
        GraphicsDevice.ClearWindow(window, colour, depth, stencil);
    }

    /// <summary>
    /// Ends the frame's drawing. On the real clock with no pace to keep (no vertical sync, no frame rate), the frame
    /// is handed to the device and shown just before the next frame draws, or earlier when something draws into the
    /// window or native code runs a render event: the device draws it while the next frame's update runs. Otherwise,
    /// and for the frame that quits, it is shown at once.
    /// </summary>
    internal void SwapBuffers()
    {
        Time.RenderedFrameCount++;
        // The shown frame's colour is gone; the depth and stencil stay, clears owed to them included.
        RenderTargets.WindowColourShown();
        if (window is null)
            return;
        if (onRealClock && CurrentInterval() == 0 && !Application.QuitRequested)
        {
            GraphicsDevice.Flush();
            window.SwapLater();
        }
        else
        {
            window.Swap();
        }
        if (GraphicsDevice.Current is { } gl)
            FrameQueue.FrameShown(gl);
    }

    internal void ApplyPacing()
    {
        window?.ApplyVSync(Application.VSyncCount);
        awakeSent = null;
        HoldScreenAwake();
    }

    // When input last arrived, on the real clock, and what the screen saver was last told (null: tell it again).
    long lastInputAt = Stopwatch.GetTimestamp();
    bool? awakeSent;

    /// <summary>
    /// Holds the screen saver off while the program keeps the screen awake, or for the sleep timeout's seconds after
    /// the last input; lets it run otherwise. The window system is told only of a change.
    /// </summary>
    void HoldScreenAwake()
    {
        if (window is null)
            return;
        int timeout = Screen.SleepTimeout;
        bool awake = Application.KeepScreenAwake || (timeout > 0 && Stopwatch.GetElapsedTime(lastInputAt).TotalSeconds < timeout);
        if (awake == awakeSent)
            return;
        Window.ApplyKeepAwake(awake);
        awakeSent = awake;
    }

    internal void End() => HasEnded = true;
}
