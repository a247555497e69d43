using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// The result of a distance query between two 2D colliders: the nearest points on A and on B, the unit normal
/// from A towards B, and the distance between them, negative when they overlap (then the points are the ends
/// of the shortest way out).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct ColliderDistance2D
{
    public Vector2 pointA;
    public Vector2 pointB;
    public Vector2 normal;
    public float distance;
    public int isValid;

    public readonly bool IsOverlapped => isValid != 0 && distance < 0f;

    public bool IsValid
    {
        readonly get => isValid != 0;
        set => isValid = value ? 1 : 0;
    }
}
