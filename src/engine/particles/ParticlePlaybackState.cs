using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A snapshot of a particle system's playback: time, delays, timers, counters and seeds.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticlePlaybackState
{
    public float Time;
    public float StartDelay;
    public float EmissionTimer;
    public float NoiseTimer;
    public int EmissionCount;
    public int BurstCount;
    public uint RandomSeed;
    public uint NoiseSeed;
}
