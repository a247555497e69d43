using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The result of a distance query between two 2D colliders.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ColliderDistance2D
{
    public Vector2 PointA;
    public Vector2 PointB;
    public Vector2 Normal;
    public float Distance;
    public int IsValid;
}
