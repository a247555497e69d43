using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A snapshot of a particle system's playback: time, delays, timers, counters and seeds.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticlePlaybackState
{
    public float Time;
    public float StartDelay;
    public float AccumulatedDt;
    public float EmissionTimer;
    public float NoiseTimer;
    public uint RandomSeed;
    public int EmissionCount;
    public int BurstCount;
    public bool IsPlaying;
    public bool IsEmitting;
}
