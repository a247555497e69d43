using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One emission burst: when, how many, how often and how likely.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleBurst
{
    public float Time;
    // The count curve; its curves are held as the engine's numbers.
    public ParticleCurve Count;
    public int RepeatCount;
    public float RepeatInterval;
    public float Probability;
}
