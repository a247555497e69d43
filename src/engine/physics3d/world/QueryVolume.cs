/*
 * Holds one query shape and hands it to the physics world for sweeps and overlaps. The three
 * factories check sizes, raise very thin ones to a small minimum and store the shape with a turn
 * and a centre, since the primitives themselves carry no pose. The query methods then pick the
 * primitive that matches the stored kind and pass it on with that pose and the caller's filter.
 * Nothing changes after construction, so one value can serve several queries.
 */
using System;
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace KilnEngine;

/// <summary>
/// The shape a query sweeps or lays down (a sphere, a capsule between the centres of its end spheres, or a turned
/// box), made from the engine's values and checked as it is made.
/// </summary>
readonly struct QueryVolume
{
    enum Kind { Sphere, Capsule, Box }

    /// <summary>
    /// Says which one of the three primitives below is filled in; the other two stay at default and
    /// must not be queried.
    /// </summary>
    readonly Kind kind;
    readonly SupportPrimitives.Sphere sphere;
    readonly SupportPrimitives.Capsule capsule;
    readonly SupportPrimitives.Box box;
    readonly JQuaternion turn;
    readonly JVector center;

    QueryVolume(Kind kind, SupportPrimitives.Sphere sphere, SupportPrimitives.Capsule capsule, SupportPrimitives.Box box, JQuaternion turn, JVector center)
    {
        this.kind = kind;
        this.sphere = sphere;
        this.capsule = capsule;
        this.box = box;
        this.turn = turn;
        this.center = center;
    }

    internal static QueryVolume Sphere(Vector3 center, float radius)
    {
        // A radius of 0 passes this check and is then raised to 0.0001, so the primitive never has
        // zero thickness.
        RequireRadius(radius);
        return new QueryVolume(Kind.Sphere, SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f)), default, default, JQuaternion.Identity, center.ToJitter());
    }

    internal static QueryVolume Capsule(Vector3 point1, Vector3 point2, float radius)
    {
        RequireRadius(radius);
        Physics3D.RequireFinite(point1, "capsule end");
        Physics3D.RequireFinite(point2, "capsule end");
        JVector a = point1.ToJitter(), b = point2.ToJitter();
        JVector axis = b - a;
        // Measured by the engine's length, whose squares do not overflow: ends some 1e19 apart are still a capsule.
        float length = axis.ToEngine().Magnitude;
        // Two finite ends can still overflow when subtracted, for example x of 3e38 and -3e38, so
        // the length needs its own check.
        if (!float.IsFinite(length))
            throw new ArgumentException($"A capsule's ends {point1} and {point2} lie further apart than any finite length.");
        // The capsule primitive lies along Y, so it is turned from Y onto the line between the
        // ends. Ends within 1e-6 give no dependable direction, and dividing by a zero length would
        // spoil the turn, so identity is used.
        JQuaternion turn = length > 1e-6f ? JQuaternion.CreateFromToRotation(JVector.UnitY, axis * (1f / length)) : JQuaternion.Identity;
        // Ends (0,0,0) and (0,0,4) give a half length of 2 and a centre of (0,0,2). Halving each
        // end before adding keeps the sum of two huge ends from overflowing.
        return new QueryVolume(Kind.Capsule, default, SupportPrimitives.CreateCapsule(MathF.Max(radius, 1e-4f), length * 0.5f), default, turn, a * 0.5f + b * 0.5f);
    }

    internal static QueryVolume Box(Vector3 center, Vector3 halfExtents, Quaternion orientation)
    {
        // Must come before the sign test, because NaN compares false with 0 and would slip through
        // it.
        Physics3D.RequireFinite(halfExtents, "box half extents");
        if (halfExtents.x < 0 || halfExtents.y < 0 || halfExtents.z < 0)
            throw new ArgumentOutOfRangeException(nameof(halfExtents), halfExtents, "A box's half extents cannot be negative.");
        var box = SupportPrimitives.CreateBox(new JVector(MathF.Max(halfExtents.x, 1e-4f), MathF.Max(halfExtents.y, 1e-4f), MathF.Max(halfExtents.z, 1e-4f)));
        Physics3D.RequireFinite(orientation, "orientation");
        JQuaternion turn = JitterValues.NormalizedOrIdentity(orientation.ToJitter());
        return new QueryVolume(Kind.Box, default, default, box, turn, center.ToJitter());
    }

    /// <summary>Where the shape stands: the centre of a sphere or box, the middle of a capsule.</summary>
    internal Vector3 Center => center.ToEngine();

    static void RequireRadius(float radius)
    {
        if (!float.IsFinite(radius) || radius < 0)
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius is a finite distance of 0 or more.");
    }

    /// <summary>
    /// Each primitive has its own type, so the branch picks the field; a new kind needs its own arm
    /// here and in the three methods below, or it is treated as a box.
    /// </summary>
    internal bool SweepCast(PhysicsWorld world, Vector3 direction, float maxDistance, QueryFilter filter, out RayHit hit) => kind switch
    {
        Kind.Sphere => world.SweepCast(sphere, turn, center, direction.ToJitter(), maxDistance, filter, out hit),
        Kind.Capsule => world.SweepCast(capsule, turn, center, direction.ToJitter(), maxDistance, filter, out hit),
        _ => world.SweepCast(box, turn, center, direction.ToJitter(), maxDistance, filter, out hit),
    };

    /// <summary>
    /// Results go into the caller's list, which is not cleared here.
    /// </summary>
    internal void SweepCastAll(PhysicsWorld world, Vector3 direction, float maxDistance, QueryFilter filter, List<RayHit> hits)
    {
        if (kind == Kind.Sphere)
            world.SweepCastAll(sphere, turn, center, direction.ToJitter(), maxDistance, filter, hits);
        else if (kind == Kind.Capsule)
            world.SweepCastAll(capsule, turn, center, direction.ToJitter(), maxDistance, filter, hits);
        else
            world.SweepCastAll(box, turn, center, direction.ToJitter(), maxDistance, filter, hits);
    }

    internal void Overlap(PhysicsWorld world, QueryFilter filter, List<WorldShape> found)
    {
        if (kind == Kind.Sphere)
            world.Overlap(sphere, turn, center, filter, found);
        else if (kind == Kind.Capsule)
            world.Overlap(capsule, turn, center, filter, found);
        else
            world.Overlap(box, turn, center, filter, found);
    }

    internal bool Overlaps(PhysicsWorld world, QueryFilter filter) => kind switch
    {
        Kind.Sphere => world.Overlaps(sphere, turn, center, filter),
        Kind.Capsule => world.Overlaps(capsule, turn, center, filter),
        _ => world.Overlaps(box, turn, center, filter),
    };
}
