using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A particle system's colour value: a mode, two gradients and two colours.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleGradient
{
    public ParticleGradientMode Mode;
    // The minimum gradient: an id for now; the gradient area makes it a reference.
    public int GradientMin;
    // The maximum gradient: an id for now; the gradient area makes it a reference.
    public int GradientMax;
    public Color ColorMin;
    public Color ColorMax;
}
