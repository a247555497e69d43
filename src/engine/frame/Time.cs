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

    static Kept State => AreaState<FrameState>.Current.Time;

    /// <summary>What the clocks keep in one engine run, part of <see cref="FrameState"/>: a fresh engine's clocks start at 0.</summary>
    internal sealed class Kept
    {
        public readonly Stopwatch RealClock = Stopwatch.StartNew();
        public bool ManualClock;
        public double ManualRealtime;

        public float TimeScale = 1f;
        public float FixedDeltaTime = 0.02f;
        public float MaximumDeltaTime = 1f / 3f;
        public int MaximumPhysicsStepsPerFrame = 10;

        public double GameTimeExact;
        public double UnscaledTimeExact;
        public double FixedTimeExact;
        public double FixedUnscaledTimeExact;
        public bool InPhysicsStep;
        public double LevelLoadedAt;
        public double SmoothDelta;
        public float MaximumParticleDeltaTime = 0.03f;
        public float CaptureDeltaTime;

        public float UnscaledDeltaTime;
        public float FrameDelta;
        public int FrameCount;
        public int RenderedFrameCount;
    }

    internal static double GameTimeExact => State.GameTimeExact;

    internal static double UnscaledTimeExact => State.UnscaledTimeExact;

    internal static double FixedTimeExact
    {
        get => State.FixedTimeExact;
        set => State.FixedTimeExact = value;
    }

    internal static bool InPhysicsStep
    {
        get => State.InPhysicsStep;
        set => State.InPhysicsStep = value;
    }

    /// <summary>Game seconds of this frame: the unscaled delta times the scale, capped at <see cref="MaximumDeltaTime"/>.</summary>
    public static float DeltaTime
    {
        get
        {
            Kept state = State;
            return state.InPhysicsStep ? state.FixedDeltaTime : state.FrameDelta;
        }
    }

    /// <summary>Real seconds between the start of the previous frame and the start of this one.</summary>
    public static float UnscaledDeltaTime => State.UnscaledDeltaTime;

    /// <summary>Game seconds since the first frame.</summary>
    public static float GameTime => (float)GameTimeAsDouble;

    /// <summary>Unscaled seconds since the first frame, summed frame by frame.</summary>
    public static float UnscaledTime => (float)State.UnscaledTimeExact;

    /// <summary>Game seconds of physics simulated so far: a whole number of fixed steps.</summary>
    public static float FixedTime => (float)State.FixedTimeExact;

    /// <summary>Game seconds since the last single scene load finished.</summary>
    public static float TimeSinceLevelLoad => (float)TimeSinceLevelLoadExact;

    public static double TimeSinceLevelLoadExact => GameTimeAsDouble - State.LevelLoadedAt;

    public static double GameTimeAsDouble
    {
        get
        {
            Kept state = State;
            return state.InPhysicsStep ? state.FixedTimeExact : state.GameTimeExact;
        }
    }
    public static double FixedTimeAsDouble => State.FixedTimeExact;
    public static double UnscaledTimeAsDouble => State.UnscaledTimeExact;

    /// <summary>Unscaled seconds of physics simulated so far: each step counts its game length divided by the scale it ran at.</summary>
    public static float FixedUnscaledTime => (float)State.FixedUnscaledTimeExact;

    public static double FixedUnscaledTimeExact => State.FixedUnscaledTimeExact;

    /// <summary>The real seconds a physics step stands for at the present scale; the fixed step itself while time is frozen.</summary>
    public static float FixedUnscaledDeltaTime
    {
        get
        {
            Kept state = State;
            return state.TimeScale > 0f ? state.FixedDeltaTime / state.TimeScale : state.FixedDeltaTime;
        }
    }

    /// <summary>The frame's game seconds, smoothed over the last frames (a running mean that follows a change within about ten frames).</summary>
    public static float SmoothDeltaTime => (float)State.SmoothDelta;

    /// <summary>The longest step one particle update may take; longer frames are split.</summary>
    public static float MaximumParticleDeltaTime
    {
        get => State.MaximumParticleDeltaTime;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), "The particle step must be more than 0 seconds.");
            State.MaximumParticleDeltaTime = value;
        }
    }

    /// <summary>
    /// While above 0, every frame advances the clocks by exactly this many seconds, however long it really took
    /// (for recording frame by frame); 0 runs on the real clock.
    /// </summary>
    public static float CaptureDeltaTime
    {
        get => State.CaptureDeltaTime;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), "The capture step must be 0 or more seconds.");
            State.CaptureDeltaTime = value;
        }
    }

    /// <summary>The capture step as frames a second: 0 when off.</summary>
    public static int CaptureFrameRate
    {
        get => State.CaptureDeltaTime is var step and > 0f ? (int)MathF.Round(1f / step) : 0;
        set
        {
            if (value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), "The capture frame rate must be 0 or more.");
            CaptureDeltaTime = value == 0 ? 0f : 1f / value;
        }
    }

    /// <summary>Frames drawn since start; the same as the frames begun while every frame draws.</summary>
    public static int RenderedFrameCount
    {
        get => State.RenderedFrameCount;
        internal set => State.RenderedFrameCount = value;
    }

    internal static void MarkLevelLoaded()
    {
        Kept state = State;
        state.LevelLoadedAt = state.GameTimeExact;
    }

    internal static void AddFixedStep() => State.FixedUnscaledTimeExact += FixedUnscaledDeltaTime;

    /// <summary>Frames begun since start; the first frame is 1.</summary>
    public static int FrameCount => State.FrameCount;

    /// <summary>Seconds since the engine started: the real clock, or under a hand-driven loop the sum of its deltas.</summary>
    public static float RealtimeSinceStartup => (float)RealtimeExact;

    public static double RealtimeSinceStartupAsDouble => RealtimeExact;

    /// <summary>True while a physics step runs.</summary>
    public static bool IsInPhysicsStep => InPhysicsStep;

    internal static double RealtimeExact
    {
        get
        {
            Kept state = State;
            return state.ManualClock ? state.ManualRealtime : state.RealClock.Elapsed.TotalSeconds;
        }
    }

    internal static float FrameDelta => State.FrameDelta;

    /// <summary>How fast game time runs against real time; 0 freezes it and stops the physics steps.</summary>
    public static float TimeScale
    {
        get => State.TimeScale;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), "The time scale must be 0 or more.");
            State.TimeScale = value;
        }
    }

    /// <summary>Game seconds a physics step stands for.</summary>
    public static float FixedDeltaTime
    {
        get => State.FixedDeltaTime;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), "The fixed step must be more than 0 seconds.");
            State.FixedDeltaTime = value;
        }
    }

    /// <summary>The most game time one frame may add; a longer one (a stall, a debugger) counts as this long, whatever the scale.</summary>
    public static float MaximumDeltaTime
    {
        get => State.MaximumDeltaTime;
        set
        {
            if (!(value > 0f))
                throw new ArgumentOutOfRangeException(nameof(value), "The maximum delta must be more than 0 seconds.");
            State.MaximumDeltaTime = value;
        }
    }

    /// <summary>At most this many physics steps run in one frame; game time beyond them is dropped from physics.</summary>
    public static int MaximumPhysicsStepsPerFrame
    {
        get => State.MaximumPhysicsStepsPerFrame;
        set
        {
            if (value < 1)
                throw new ArgumentOutOfRangeException(nameof(value), "At least one physics step a frame is needed.");
            State.MaximumPhysicsStepsPerFrame = value;
        }
    }

    /// <summary>Starts a frame that began <paramref name="unscaledDelta"/> real seconds after the previous one.</summary>
    internal static void BeginFrame(double unscaledDelta)
    {
        Kept state = State;
        if (!(unscaledDelta >= 0))
            unscaledDelta = 0;
        if (state.CaptureDeltaTime > 0f)
            unscaledDelta = state.CaptureDeltaTime;
        state.FrameCount++;
        state.UnscaledDeltaTime = (float)unscaledDelta;
        state.UnscaledTimeExact += unscaledDelta;
        // An unbounded maximum at a huge scale must still give a finite frame: an infinite one would make the game
        // clock infinite and leave the physics steps a backlog of NaN that no later frame could run down.
        state.FrameDelta = (float)Math.Min(Math.Min(unscaledDelta * state.TimeScale, state.MaximumDeltaTime), float.MaxValue);
        state.GameTimeExact += state.FrameDelta;
        state.SmoothDelta = state.FrameCount == 1 ? state.FrameDelta : state.SmoothDelta + (state.FrameDelta - state.SmoothDelta) * 0.2;
    }

    internal static void AdvanceManualClock(double seconds)
    {
        Kept state = State;
        state.ManualClock = true;
        if (seconds > 0)
            state.ManualRealtime += seconds;
    }
}
