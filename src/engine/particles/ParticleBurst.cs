using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One emission burst: when, how many, how often and how likely.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleBurst
{
    public float time;
    // The count curve; its curves are held as the engine's numbers.
    public ParticleCurve count;
    public int repeatCount;
    public float repeatInterval;
    public float probability;
}
