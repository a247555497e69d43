using System;
using System.Diagnostics;

namespace KilnEngine;

/// <summary>
/// The package's clock, in seconds. The frame step advances it once a frame with that frame's game delta;
/// state times, waits and delayed events follow it. Real time runs on the process's own clock.
/// </summary>
public static class StateMachineClock
{
    static readonly Stopwatch real = Stopwatch.StartNew();

    /// <summary>Game seconds of the frame being stepped.</summary>
    public static float DeltaTime { get; private set; }

    /// <summary>Game seconds summed over all frames.</summary>
    public static double Time { get; private set; }

    /// <summary>Frames stepped so far.</summary>
    public static long FrameCount { get; private set; }

    /// <summary>Seconds since the package was first used, on the real clock.</summary>
    public static float RealTime => (float)real.Elapsed.TotalSeconds;

    /// <summary>Starts the next frame with <paramref name="deltaTime"/> game seconds; a negative or not-a-number delta counts as none.</summary>
    public static void Advance(float deltaTime)
    {
        DeltaTime = deltaTime >= 0f && float.IsFinite(deltaTime) ? deltaTime : 0f;
        Time += DeltaTime;
        FrameCount++;
    }
}
