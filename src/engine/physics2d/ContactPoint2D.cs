using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One point where two 2D colliders touch.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ContactPoint2D
{
    public Vector2 point;
    public Vector2 normal;
    public Vector2 relativeVelocity;
    public float separation;
    public float normalImpulse;
    public float tangentImpulse;
    public int colliderId;
    public int otherColliderId;
    public int rigidBodyId;
    public int otherRigidBodyId;
    public int enabled;
}
