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

    /// <summary>(1 - (u + v), u, v) from the position inside the hit triangle; writing it keeps the vector's x and y as u and v.</summary>
    public Vector3 BarycentricCoordinate
    {
        readonly get => new(1f - (uv.x + uv.y), uv.x, uv.y);
        set => uv = new Vector2(value.x, value.y);
    }
}
