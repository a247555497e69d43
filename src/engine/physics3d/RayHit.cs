using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One hit of a 3D ray or shape cast.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RayHit
{
    public Vector3 point;
    public Vector3 normal;
    public uint faceIndex;
    public float distance;
    public Vector2 uv;
    // The hit collider's instance number; one that names no collider means no collider.
    public int colliderId;
}
