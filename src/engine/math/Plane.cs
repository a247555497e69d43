using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A plane: (Normal . p) + Distance is the signed distance of point p.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Plane
{
    public Vector3 normal;
    public float distance;
}
