using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One emission burst: when, how many, how often and how likely.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleBurst
{
    public float time;
    // The count curve; its curves are held as the engine's numbers.
    public ParticleCurve count;
    // How many times it fires; 0 fires at every interval while the cycle lasts.
    public int repeatCount;
    public float repeatInterval;
    public float probability;

    /// <summary>The burst a grown burst list gets: 30 particles at time 0, once, for sure.</summary>
    public static ParticleBurst Default => new() { time = 0f, count = ParticleCurve.Constant(30f), repeatCount = 1, repeatInterval = 0.01f, probability = 1f };

    public ParticleBurst(float time, float count, int repeatCount = 1, float repeatInterval = 0.01f, float probability = 1f)
    {
        this.time = time;
        this.count = ParticleCurve.Constant(count);
        this.repeatCount = repeatCount;
        this.repeatInterval = repeatInterval;
        this.probability = probability;
    }
}
