using System;
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace KilnEngine;

public partial class CharacterController
{
    /// <summary>Moves by <paramref name="motion"/> metres with collisions; the sides that touched.</summary>
    public CharacterCollisionFlags Move(Vector3 motion)
    {
        Physics3D.RequireFinite(motion, "motion");
        RequireInWorld();
        SceneObject owner = RequireSceneObject();
        Transform t = owner.Transform;
        Vector3 start = t.Position;
        CharacterCollisionFlags flags = CharacterCollisionFlags.None;
        pendingHits.Clear();
        if (motion.Magnitude >= minMoveDistance)
        {
            JVector position = start.ToJitter();
            if (overlapRecovery)
                position = Depenetrate(position);
            if (detectCollisions)
                position = Slide(position, motion.ToJitter(), ref flags);
            else
                position += motion.ToJitter();
            t.Position = position.ToEngine();
            if (shape.Body is { } holder)
            {
                holder.Position = t.Position.ToJitter();
                holder.Rotation = t.Rotation.ToJitter();
            }
        }
        CollisionFlags = flags;
        float delta = Time.DeltaTime;
        Velocity = delta > 0 ? (t.Position - start) * (1f / delta) : Vector3.Zero;
        foreach (var (hit, direction, length) in pendingHits)
        {
            Collider? other = ColliderIndex.Find(hit.colliderId);
            Physics3D.TellHit(this, new CharacterHit(this, other, hit.point, hit.normal, direction, length));
        }
        return flags;
    }

    JQuaternion Upright => JQuaternion.Identity;

    Jitter2.Collision.SupportPrimitives.Capsule Capsule(float shrink)
    {
        float r = MathF.Max(radius - shrink, 1e-3f);
        float half = MathF.Max(height * 0.5f - radius, 0f);
        return SupportPrimitives.CreateCapsule(r, half);
    }

    JVector CapsuleCenter(JVector position) => position + center.ToJitter();

    /// <summary>Pushes the capsule out of what it overlaps, a few rounds at most.</summary>
    JVector Depenetrate(JVector position)
    {
        PhysicsWorld world = shape.World!;
        var capsule = Capsule(0);
        var found = new List<WorldShape>();
        for (int round = 0; round < 4; round++)
        {
            world.Overlap(capsule, Upright, CapsuleCenter(position), Filter, found);
            if (found.Count == 0)
                break;
            bool moved = false;
            foreach (WorldShape other in found)
            {
                foreach (var part in other.Parts)
                {
                    ref var data = ref part.RigidBody.Data;
                    if (NarrowPhase.MprEpa(capsule, part, Upright, data.Orientation, CapsuleCenter(position), data.Position,
                            out _, out _, out JVector normal, out float depth) && depth > 1e-4f)
                    {
                        // The library's normal points from the capsule into the other shape.
                        position -= normal * (depth + 1e-3f);
                        moved = true;
                    }
                }
            }
            if (!moved)
                break;
        }
        return position;
    }

    /// <summary>Step up, slide across, settle down: the three legs of a move.</summary>
    JVector Slide(JVector position, JVector motion, ref CharacterCollisionFlags flags)
    {
        JVector up = Physics3D.Up;
        float rise = motion * up;
        JVector across = motion - up * rise;
        float climbed = 0;
        JVector start = position;
        int hitsBefore = pendingHits.Count;
        CharacterCollisionFlags flagsBefore = flags;
        if (rise > 0)
            position = Leg(position, up * rise, ref flags, across: false);
        else if (across.LengthSquared() > 0 && stepOffset > 0)
        {
            JVector before = position;
            position = Leg(position, up * stepOffset, ref flags, across: false, report: false);
            climbed = (position - before) * up;
        }
        if (across.LengthSquared() > 0)
            position = Leg(position, across, ref flags, across: true);
        float fall = climbed + MathF.Max(-rise, 0);
        if (fall > 0)
            position = Leg(position, -up * fall, ref flags, across: false);
        // A step climbed only to land on a slope too steep to walk was no step: the move goes again without
        // it, so that a steep slope cannot be climbed a step offset at a time.
        if (climbed > 0 && landedSteep && !WalkableBelow(position))
        {
            pendingHits.RemoveRange(hitsBefore, pendingHits.Count - hitsBefore);
            flags = flagsBefore;
            position = start;
            if (across.LengthSquared() > 0)
                position = Leg(position, across, ref flags, across: true);
            if (rise < 0)
                position = Leg(position, up * rise, ref flags, across: false);
        }
        return position;
    }

    /// <summary>
    /// Whether the surface straight below the capsule's axis can be walked on. A capsule landing on the edge
    /// of a step touches it with a slanted normal; the face below tells a step from a steep slope.
    /// </summary>
    bool WalkableBelow(JVector position)
    {
        float walkable = MathF.Cos(slopeLimit * MathF.PI / 180f);
        return shape.World!.RayCast(CapsuleCenter(position), -Physics3D.Up, height, Filter, out RayHit below)
            && below.normal.ToJitter() * Physics3D.Up > walkable;
    }

    JVector Leg(JVector position, JVector delta, ref CharacterCollisionFlags flags, bool across, bool report = true)
    {
        PhysicsWorld world = shape.World!;
        var capsule = Capsule(0);
        float walkable = MathF.Cos(slopeLimit * MathF.PI / 180f);
        float travelled = 0;
        JVector direction0 = JVector.NormalizeSafe(delta, 1e-12f);
        if (!across && direction0 * Physics3D.Up < 0)
            landedSteep = false;
        for (int i = 0; i < SlideLimit; i++)
        {
            float length = delta.Length();
            if (length < 1e-6f)
                break;
            JVector direction = delta * (1f / length);
            // Up and down legs look a little further than the skin: a floor that the skin just reaches, give or
            // take rounding, is still stood on.
            float reach = length + skinWidth + (across ? 0 : GroundProbe);
            // A surface the move leaves behind (touching, but facing along the move) does not stop it.
            if (!world.SweepCast(capsule, Upright, CapsuleCenter(position), direction, reach, Filter, out RayHit hit)
                || hit.normal.ToJitter() * direction > -1e-3f)
            {
                position += delta;
                break;
            }
            float go = Math.Clamp(hit.distance - skinWidth, 0, length);
            position += direction * go;
            travelled += go;
            JVector normal = hit.normal.ToJitter();
            float upness = normal * Physics3D.Up;
            if (!across && direction * Physics3D.Up < 0)
                landedSteep = upness <= walkable;
            if (upness > walkable)
                flags |= CharacterCollisionFlags.Below;
            else if (upness < -0.7f)
                flags |= CharacterCollisionFlags.Above;
            else
                flags |= CharacterCollisionFlags.Sides;
            if (report)
                pendingHits.Add((hit, direction0.ToEngine(), travelled));
            // Up and down stop at what they meet: a character stands on an edge or a slope, it does not slide off.
            if (!across)
                break;
            delta = direction * (length - go);
            // Too steep to walk up: while going across it counts as a wall.
            if (across && upness <= walkable)
            {
                normal -= Physics3D.Up * upness;
                normal = JVector.NormalizeSafe(normal, 1e-12f);
            }
            delta -= normal * (delta * normal);
        }
        return position;
    }
}
