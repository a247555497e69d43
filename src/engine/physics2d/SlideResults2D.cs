using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Where a 2D body ended up after sliding, and what it hit.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SlideResults2D
{
    public Vector2 RemainingVelocity;
    public Vector2 Position;
    public int Iterations;
    public RayHit2D SurfaceHit;
    public RayHit2D SlideHit;
}
