using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A particle system's curve value: a mode, a multiplier, two curves and two constants.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleCurve
{
    public ParticleCurveMode mode;
    public float multiplier;
    // The minimum curve: an id for now; the animation curve area makes it a reference.
    public int curveMin;
    // The maximum curve: an id for now; the animation curve area makes it a reference.
    public int curveMax;
    public float constantMin;
    public float constantMax;
}
