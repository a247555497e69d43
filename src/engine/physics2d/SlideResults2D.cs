using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Where a 2D body ended up after sliding, and what it hit.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SlideResults2D
{
    public Vector2 remainingVelocity;
    public Vector2 position;
    public int iterations;
    public RayHit2D surfaceHit;
    public RayHit2D slideHit;
}
