using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The result of a distance query between two 2D colliders.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ColliderDistance2D
{
    public Vector2 pointA;
    public Vector2 pointB;
    public Vector2 normal;
    public float distance;
    public int isValid;
}
