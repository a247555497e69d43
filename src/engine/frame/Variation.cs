using System;

namespace KilnEngine;

/// <summary>
/// The numbers behind what varies on purpose from run to run: a particle system's fresh seed, tiles that do not
/// animate in step, a clip picked from several. They start from the clock, so that runs differ; while every frame
/// advances a fixed step (<see cref="Time.CaptureDeltaTime"/>) they come from a fixed start instead, so that a run
/// recorded frame by frame draws the same numbers every time and its pictures repeat. Main thread only.
/// </summary>
public static class Variation
{
    const uint FixedStart = 0x9E3779B9u;

    static Kept State => AreaState<FrameState>.Current.Variation;

    /// <summary>What the numbers keep in one engine run, part of <see cref="FrameState"/>.</summary>
    internal sealed class Kept
    {
        public uint Clocked = (uint)Environment.TickCount;
        public uint FixedStep = FixedStart;
    }

    /// <summary>A fresh 32-bit seed.</summary>
    public static uint NextSeed()
    {
        Kept kept = State;
        ref uint state = ref Time.CaptureDeltaTime > 0f ? ref kept.FixedStep : ref kept.Clocked;
        state = state * 1664525u + 1013904223u;
        return state;
    }

    /// <summary>A number from 0 up to but not including 1.</summary>
    public static float NextSingle() => (NextSeed() >> 8) * (1f / 16777216f);

    /// <summary>A whole number from <paramref name="low"/> up to but not including <paramref name="high"/>; <paramref name="low"/> when the range is empty.</summary>
    public static int Next(int low, int high)
    {
        if (high <= low)
            return low;
        // The generator's high bits are its best: the range is scaled onto them.
        return low + (int)((ulong)NextSeed() * (ulong)((long)high - low) >> 32);
    }
}
