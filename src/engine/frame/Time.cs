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
    static double levelLoadedAt;
    static double smoothDelta;
    static float maximumParticleDeltaTime = 0.03f;
    static float captureDeltaTime;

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

    /// <summary>Game seconds since the last single scene load finished.</summary>
    public static float TimeSinceLevelLoad => (float)TimeSinceLevelLoadExact;

    public static double TimeSinceLevelLoadExact => (InPhysicsStep ? FixedTimeExact : GameTimeExact) - levelLoadedAt;

    public static double GameTimeAsDouble => InPhysicsStep ? FixedTimeExact : GameTimeExact;
    public static double FixedTimeAsDouble => FixedTimeExact;
    public static double UnscaledTimeAsDouble => UnscaledTimeExact;

    /// <summary>Unscaled seconds of physics simulated so far: each step counts its game length divided by the scale it ran at.</summary>
    public static float FixedUnscaledTime => (float)FixedUnscaledTimeExact;

    public static double FixedUnscaledTimeExact { get; private set; }

    /// <summary>The real seconds a physics step stands for at the present scale; the fixed step itself while time is frozen.</summary>
    public static float FixedUnscaledDeltaTime => timeScale > 0f ? fixedDeltaTime / timeScale : fixedDeltaTime;

    /// <summary>The frame's game seconds, smoothed over the last frames (a running mean that follows a change within about ten frames).</summary>
    public static float SmoothDeltaTime => (float)smoothDelta;

    /// <summary>The longest step one particle update may take; longer frames are split.</summary>
    public static float MaximumParticleDeltaTime
    {
        get => maximumParticleDeltaTime;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), "The particle step must be more than 0 seconds.");
            maximumParticleDeltaTime = value;
        }
    }

    /// <summary>
    /// While above 0, every frame advances the clocks by exactly this many seconds, however long it really took
    /// (for recording frame by frame); 0 runs on the real clock.
    /// </summary>
    public static float CaptureDeltaTime
    {
        get => captureDeltaTime;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), "The capture step must be 0 or more seconds.");
            captureDeltaTime = value;
        }
    }

    /// <summary>The capture step as frames a second: 0 when off.</summary>
    public static int CaptureFrameRate
    {
        get => captureDeltaTime > 0f ? (int)MathF.Round(1f / captureDeltaTime) : 0;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), "The capture frame rate must be 0 or more.");
            CaptureDeltaTime = value == 0 ? 0f : 1f / value;
        }
    }

    /// <summary>Frames drawn since start; the same as the frames begun while every frame draws.</summary>
    public static int RenderedFrameCount { get; internal set; }

    internal static void MarkLevelLoaded() => levelLoadedAt = GameTimeExact;

    internal static void AddFixedStep() => FixedUnscaledTimeExact += FixedUnscaledDeltaTime;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount { get; private set; }

    /// <summary>Seconds since the engine started: the real clock, or under a hand-driven loop the sum of its deltas.</summary>
    public static float RealtimeSinceStartup => (float)RealtimeExact;

    public static double RealtimeSinceStartupAsDouble => RealtimeExact;

    /// <summary>True while a physics step runs.</summary>
    public static bool IsInPhysicsStep => InPhysicsStep;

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
        if (captureDeltaTime > 0f)
            unscaledDelta = captureDeltaTime;
        FrameCount++;
        UnscaledDeltaTime = (float)unscaledDelta;
        UnscaledTimeExact += unscaledDelta;
        FrameDelta = (float)(Math.Min(unscaledDelta, maximumDeltaTime) * timeScale);
        GameTimeExact += FrameDelta;
        smoothDelta = FrameCount == 1 ? FrameDelta : smoothDelta + (FrameDelta - smoothDelta) * 0.2;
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
        RenderedFrameCount = 0;
        levelLoadedAt = 0;
        smoothDelta = 0;
        maximumParticleDeltaTime = 0.03f;
        captureDeltaTime = 0f;
        FixedUnscaledTimeExact = 0;
        Variation.Reset();
    }
}
