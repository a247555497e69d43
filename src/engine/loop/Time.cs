using System;
using System.Diagnostics;

namespace KilnEngine;

/// <summary>
/// The clocks of the frame loop, in seconds. Game time runs at <see cref="TimeScale"/> and is what frames,
/// physics steps, waits and delayed destruction follow; unscaled time is the frame clock itself.
/// Inside a physics step <see cref="DeltaTime"/> reads <see cref="FixedDeltaTime"/>.
/// </summary>
public static class Time
{
    // Two clocks close enough are taken as equal: a sum of float deltas never hits a due time exactly.
    internal const double Tolerance = 1e-6;

    static readonly Stopwatch realClock = Stopwatch.StartNew();
    static bool manualClock;
    static double manualRealtime;

    static float timeScale = 1f;
    static float fixedDeltaTime = 0.02f;
    static float maximumDeltaTime = 1f / 3f;
    static int maximumPhysicsStepsPerFrame = 10;

    internal static double GameTimeExact;
    internal static double UnscaledTimeExact;
    internal static double FixedTimeExact;
    internal static bool InPhysicsStep;

    /// <summary>Game seconds of this frame: the unscaled delta capped at <see cref="MaximumDeltaTime"/>, times the scale.</summary>
    public static float DeltaTime => InPhysicsStep ? fixedDeltaTime : FrameDelta;

    /// <summary>Real seconds between the start of the previous frame and the start of this one.</summary>
    public static float UnscaledDeltaTime { get; private set; }

    /// <summary>Game seconds since the first frame.</summary>
    public static float GameTime => (float)(InPhysicsStep ? FixedTimeExact : GameTimeExact);

    /// <summary>Unscaled seconds since the first frame, summed frame by frame.</summary>
    public static float UnscaledTime => (float)UnscaledTimeExact;

    /// <summary>Game seconds of physics simulated so far: a whole number of fixed steps.</summary>
    public static float FixedTime => (float)FixedTimeExact;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Seconds since the engine started: the real clock, or under a hand-driven loop the sum of its deltas.</summary>
    public static float RealtimeSinceStartup => (float)RealtimeExact;

    internal static double RealtimeExact => manualClock ? manualRealtime : realClock.Elapsed.TotalSeconds;

    internal static float FrameDelta { get; private set; }

    /// <summary>How fast game time runs against real time; 0 freezes it and stops the physics steps.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), "The time scale must be 0 or more.");
            timeScale = value;
        }
    }

    /// <summary>Game seconds a physics step stands for.</summary>
    public static float FixedDeltaTime
    {
        get => fixedDeltaTime;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be more than 0 seconds.");
            fixedDeltaTime = value;
        }
    }

    /// <summary>The longest frame the game is told of; a longer one (a stall, a debugger) counts as this long.</summary>
    public static float MaximumDeltaTime
    {
        get => maximumDeltaTime;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), "The maximum delta must be more than 0 seconds.");
            maximumDeltaTime = value;
        }
    }

    /// <summary>At most this many physics steps run in one frame; game time beyond them is dropped from physics.</summary>
    public static int MaximumPhysicsStepsPerFrame
    {
        get => maximumPhysicsStepsPerFrame;
        set
        {
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), "At least one physics step a frame is needed.");
            maximumPhysicsStepsPerFrame = value;
        }
    }

    /// <summary>Starts a frame that began <paramref name="unscaledDelta"/> real seconds after the previous one.</summary>
    internal static void BeginFrame(double unscaledDelta)
    {
        if (!(unscaledDelta >= 0))
            unscaledDelta = 0;
        FrameCount++;
        UnscaledDeltaTime = (float)unscaledDelta;
        UnscaledTimeExact += unscaledDelta;
        FrameDelta = (float)(Math.Min(unscaledDelta, maximumDeltaTime) * timeScale);
        GameTimeExact += FrameDelta;
    }

    internal static void AdvanceManualClock(double seconds)
    {
        manualClock = true;
        if (seconds > 0)
            manualRealtime += seconds;
    }

    internal static void Reset()
    {
        manualClock = false;
        manualRealtime = 0;
        realClock.Restart();
        timeScale = 1f;
        fixedDeltaTime = 0.02f;
        maximumDeltaTime = 1f / 3f;
        maximumPhysicsStepsPerFrame = 10;
        GameTimeExact = 0;
        UnscaledTimeExact = 0;
        FixedTimeExact = 0;
        InPhysicsStep = false;
        UnscaledDeltaTime = 0f;
        FrameDelta = 0f;
        FrameCount = 0;
    }
}
