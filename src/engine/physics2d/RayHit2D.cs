using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One hit of a 2D ray or shape cast.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RayHit2D
{
    public Vector2 Centroid;
    public Vector2 Point;
    public Vector2 Normal;
    public float Distance;
    public float Fraction;
    // The hit 2D collider's identity; 0 for a miss.
    public int ColliderId;
}
