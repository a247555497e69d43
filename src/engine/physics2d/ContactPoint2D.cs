using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One point where two 2D colliders touch.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ContactPoint2D
{
    public Vector2 Point;
    public Vector2 Normal;
    public Vector2 RelativeVelocity;
    public float Separation;
    public float NormalImpulse;
    public float TangentImpulse;
    public int ColliderId;
    public int OtherColliderId;
    public int RigidBodyId;
    public int OtherRigidBodyId;
    public int Enabled;
}
