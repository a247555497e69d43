using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// One hit of a 2D ray or shape cast. <c>centroid</c> is where the cast shape's centre stood at the hit,
/// <c>point</c> the point on the collider hit, <c>distance</c> how far the shape travelled and <c>fraction</c>
/// that distance as a part of the cast's length (0 for a cast that starts inside).
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct RayHit2D : IComparable<RayHit2D>
{
    public Vector2 centroid;
    public Vector2 point;
    public Vector2 normal;
    public float distance;
    public float fraction;
    // The hit 2D collider's identity; 0 for a miss.
    public int colliderId;

    /// <summary>The collider hit; null for a miss or a collider since destroyed.</summary>
    public readonly Collider2D? Collider => Collider2D.FromId(colliderId);

    /// <summary>The body the hit collider is attached to, if any.</summary>
    public readonly RigidBody2D? RigidBody => Collider?.AttachedRigidBody;

    public readonly Transform? Transform => Collider is { SceneObject: { } owner } ? owner.Transform : null;

    /// <summary>Orders hits by distance; a miss comes after every hit.</summary>
    public readonly int CompareTo(RayHit2D other)
    {
        if (colliderId == 0 || other.colliderId == 0)
            return (colliderId == 0 ? 1 : 0) - (other.colliderId == 0 ? 1 : 0);
        return distance.CompareTo(other.distance);
    }

    public override readonly string ToString() => colliderId == 0 ? "no hit" : $"hit {Collider} at {point}, distance {distance}";
}
