using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One hit of a 3D ray or shape cast.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RayHit
{
    public Vector3 Point;
    public Vector3 Normal;
    public uint FaceIndex;
    public float Distance;
    public Vector2 Uv;
    // The hit collider's instance number; one that names no collider means no collider.
    public int ColliderId;
}
