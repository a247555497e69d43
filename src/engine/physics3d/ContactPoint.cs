using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One point where two 3D colliders touch.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ContactPoint
{
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 Impulse;
    public int ThisColliderId;
    public int OtherColliderId;
    public float Separation;
}
