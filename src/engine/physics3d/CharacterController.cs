using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// An upright capsule moved by explicit steps. A move slides along what it touches, climbs steps up to the
/// step offset, walks up slopes up to the slope limit and stops at steeper ones and at walls, keeping the skin
/// width between itself and every surface. It reports whether it stood on the ground, which sides touched and
/// what it hit.
/// </summary>
public class CharacterController : Collider
{
    [Stored] float radius = 0.5f;
    [Stored] float height = 2f;
    [Stored] Vector3 center;
    [Stored] float slopeLimit = 45f;
    [Stored] float stepOffset = 0.3f;
    [Stored] float skinWidth = 0.08f;
    [Stored] float minMoveDistance = 0.001f;
    [Stored] bool detectCollisions = true;
    [Stored] bool overlapRecovery = true;

    public Vector3 Velocity { get; private set; }

    public bool IsGrounded => (CollisionFlags & CharacterCollisionFlags.Below) != 0;

    public CharacterCollisionFlags CollisionFlags { get; private set; }

    public float Radius
    {
        get => radius;
        set { radius = Physics3D.Sane(value, 0, float.MaxValue, "capsule radius"); GeometryChanged(); }
    }

    public float Height
    {
        get => height;
        set { height = Physics3D.Sane(value, 0, float.MaxValue, "capsule height"); GeometryChanged(); }
    }

    public Vector3 Center
    {
        get => center;
        set { Physics3D.RequireFinite(value, "capsule centre"); center = value; GeometryChanged(); }
    }

    /// <summary>Degrees: the steepest slope the controller walks up.</summary>
    public float SlopeLimit
    {
        get => slopeLimit;
        set => slopeLimit = Physics3D.Sane(value, 0, 180, "slope limit");
    }

    /// <summary>Metres: the highest step the controller climbs.</summary>
    public float StepOffset
    {
        get => stepOffset;
        set => stepOffset = Physics3D.Sane(value, 0, float.MaxValue, "step offset");
    }

    public float SkinWidth
    {
        get => skinWidth;
        set => skinWidth = Physics3D.Sane(value, 0, float.MaxValue, "skin width");
    }

    /// <summary>Metres: a move shorter than this does not move at all.</summary>
    public float MinMoveDistance
    {
        get => minMoveDistance;
        set => minMoveDistance = Physics3D.Sane(value, 0, float.MaxValue, "minimum move distance");
    }

    public bool DetectCollisions
    {
        get => detectCollisions;
        set => detectCollisions = value;
    }

    public bool EnableOverlapRecovery
    {
        get => overlapRecovery;
        set => overlapRecovery = value;
    }

    readonly CharacterMover mover;

    public CharacterController() => mover = new CharacterMover(this, shape);

    /// <summary>Moves at <paramref name="speed"/> metres a second along the ground, falling under gravity; whether it stands on the ground after.</summary>
    public bool SimpleMove(Vector3 speed)
    {
        Physics3D.RequireFinite(speed, "speed");
        float delta = Time.DeltaTime;
        fallSpeed = IsGrounded ? 0 : fallSpeed + Physics3D.Gravity.y * delta;
        var motion = new Vector3(speed.x * delta, fallSpeed * delta, speed.z * delta);
        Move(motion);
        return IsGrounded;
    }

    float fallSpeed;

    /// <summary>Moves by <paramref name="motion"/> metres with collisions; the sides that touched.</summary>
    public CharacterCollisionFlags Move(Vector3 motion)
    {
        Physics3D.RequireFinite(motion, "motion");
        if (!float.IsFinite(motion.Magnitude))
            throw new ArgumentOutOfRangeException(nameof(motion), motion, "A move must have a finite length.");
        RequireInWorld();
        SceneObject owner = RequireSceneObject();
        Transform t = owner.Transform;
        Vector3 start = t.Position;
        CharacterCollisionFlags flags = CharacterCollisionFlags.None;
        mover.Hits.Clear();
        if (motion.Magnitude >= minMoveDistance)
        {
            t.Position = mover.Move(start, motion, overlapRecovery, detectCollisions, ref flags);
            if (shape.Body is { } holder)
            {
                holder.Pivot = t.Position;
                holder.Turn = t.Rotation;
            }
        }
        CollisionFlags = flags;
        float delta = Time.DeltaTime;
        Velocity = delta > 0 ? (t.Position - start) * (1f / delta) : Vector3.Zero;
        foreach (var (hit, direction, length) in mover.Hits)
        {
            Collider? other = ColliderIndex.Find(hit.colliderId);
            Physics3D.TellHit(this, new CharacterHit(this, other, hit.point, hit.normal, direction, length));
        }
        return flags;
    }

    internal override ShapeGeometry Geometry => ShapeGeometry.Capsule(center, radius, height, 1);
}
