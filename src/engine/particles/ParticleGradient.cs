using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A particle system's colour value: a mode, two gradients and two colours.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleGradient
{
    public ParticleGradientMode mode;
    // The minimum gradient: an id for now; the gradient area makes it a reference.
    public int gradientMin;
    // The maximum gradient: an id for now; the gradient area makes it a reference.
    public int gradientMax;
    public Color colorMin;
    public Color colorMax;
}
