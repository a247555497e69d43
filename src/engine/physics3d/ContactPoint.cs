using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One point where two 3D colliders touch.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ContactPoint
{
    public Vector3 point;
    public Vector3 normal;
    public Vector3 impulse;
    public int thisColliderId;
    public int otherColliderId;
    public float separation;

    /// <summary>The collider of the contact, or null when its number names none.</summary>
    public readonly Collider? ThisCollider => ColliderIndex.Find(thisColliderId);

    public readonly Collider? OtherCollider => ColliderIndex.Find(otherColliderId);
}
