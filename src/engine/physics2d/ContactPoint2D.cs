using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// One point where two 2D colliders touched in the last step. The normal pushes one party away from the other:
/// in a contact query the collider asked about (<c>collider</c>) from <c>otherCollider</c>; in a collision
/// notice the receiver (<c>otherCollider</c>) from the incoming <c>collider</c>, as in <see cref="Collision2D"/>.
/// The separation is negative while they overlap, the impulses are those the solver applied at this point
/// (newton-seconds) and the relative velocity is the pushing party's minus the pushed one's.
/// </summary>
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

    public readonly Collider2D? Collider => Collider2D.FromId(colliderId);
    public readonly Collider2D? OtherCollider => Collider2D.FromId(otherColliderId);
    public readonly RigidBody2D? RigidBody => RigidBody2D.FromId(rigidBodyId);
    public readonly RigidBody2D? OtherRigidBody => RigidBody2D.FromId(otherRigidBodyId);
    public readonly bool Enabled => enabled != 0;
}
