using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A snapshot of a particle system's playback: time, delays, timers, counters and seeds.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticlePlaybackState
{
    public float time;
    public float startDelay;
    public float emissionTimer;
    public float noiseTimer;
    public int emissionCount;
    public int burstCount;
    public uint randomSeed;
    public uint noiseSeed;
}
