using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One hit of a 2D ray or shape cast.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RayHit2D
{
    public Vector2 centroid;
    public Vector2 point;
    public Vector2 normal;
    public float distance;
    public float fraction;
    // The hit 2D collider's identity; 0 for a miss.
    public int colliderId;
}
