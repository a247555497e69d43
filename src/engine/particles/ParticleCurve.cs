using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A particle system's curve value: a mode, a multiplier, two curves and two constants.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleCurve
{
    public ParticleCurveMode Mode;
    public float Multiplier;
    // The minimum curve: an id for now; the animation curve area makes it a reference.
    public int CurveMin;
    // The maximum curve: an id for now; the animation curve area makes it a reference.
    public int CurveMax;
    public float ConstantMin;
    public float ConstantMax;
}
