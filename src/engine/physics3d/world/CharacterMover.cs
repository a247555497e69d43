using System;
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace KilnEngine;

/// <summary>
/// The moves of a character controller's upright capsule through its world: pushed out of what it overlaps, then
/// stepped up, slid across and settled down along what it meets, by the controller's sizes, slope limit, step
/// offset and skin width. The controller holds one for its shape.
/// </summary>
sealed class CharacterMover(CharacterController controller, WorldShape shape)
{
    // A move is cut into at most this many slides along the surfaces it meets.
    const int SlideLimit = 4;

    // Metres past the skin within which a surface below still counts as ground.
    const float GroundProbe = 0.01f;

    // Metres a cast backs off to find the side of a surface the capsule starts touching: more than the overlap
    // that the push out of overlaps leaves.
    const float TouchBackOff = 0.01f;

    static JVector Up => JVector.UnitY;

    // Whether the last downward leg stopped on a surface steeper than the slope limit.
    bool landedSteep;

    readonly List<(RayHit Hit, Vector3 Direction, float Length)> hits = [];

    /// <summary>What the last move hit, in order: each hit, the direction of the leg that met it, and how far that leg had gone.</summary>
    public List<(RayHit Hit, Vector3 Direction, float Length)> Hits => hits;

    QueryFilter Filter => new() { LayerMask = -1, Triggers = TriggerInteraction.Never, SkipShape = shape };

    /// <summary>
    /// Where the capsule standing at <paramref name="start"/> ends a move by <paramref name="motion"/>: pushed out of
    /// what it overlaps first when <paramref name="recover"/>, and through everything when not <paramref name="collide"/>.
    /// The sides that touched join <paramref name="flags"/>; the hits are in <see cref="Hits"/>.
    /// </summary>
    public Vector3 Move(Vector3 start, Vector3 motion, bool recover, bool collide, ref CharacterCollisionFlags flags)
    {
        hits.Clear();
        JVector position = start.ToJitter();
        if (recover)
            position = Depenetrate(position);
        if (collide)
            position = Slide(position, motion.ToJitter(), ref flags);
        else
            position += motion.ToJitter();
        return position.ToEngine();
    }

    JQuaternion Upright => JQuaternion.Identity;

    SupportPrimitives.Capsule Capsule(float shrink)
    {
        float r = MathF.Max(controller.Radius - shrink, 1e-3f);
        float half = MathF.Max(controller.Height * 0.5f - controller.Radius, 0f);
        return SupportPrimitives.CreateCapsule(r, half);
    }

    JVector CapsuleCenter(JVector position) => position + controller.Center.ToJitter();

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
        JVector up = Up;
        float rise = motion * up;
        JVector across = motion - up * rise;
        float climbed = 0;
        JVector start = position;
        int hitsBefore = hits.Count;
        CharacterCollisionFlags flagsBefore = flags;
        if (rise > 0)
            position = Leg(position, up * rise, ref flags, across: false);
        else if (across.LengthSquared() > 0 && controller.StepOffset > 0)
        {
            JVector before = position;
            position = Leg(position, up * controller.StepOffset, ref flags, across: false, report: false);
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
            hits.RemoveRange(hitsBefore, hits.Count - hitsBefore);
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
        float walkable = MathF.Cos(controller.SlopeLimit * MathF.PI / 180f);
        return shape.World!.RayCast(CapsuleCenter(position), -Up, controller.Height, Filter, out RayHit below)
            && below.normal.ToJitter() * Up > walkable;
    }

    JVector Leg(JVector position, JVector delta, ref CharacterCollisionFlags flags, bool across, bool report = true)
    {
        PhysicsWorld world = shape.World!;
        var capsule = Capsule(0);
        float walkable = MathF.Cos(controller.SlopeLimit * MathF.PI / 180f);
        float travelled = 0;
        JVector direction0 = Unit(delta, out _);
        if (!across && direction0 * Up < 0)
            landedSteep = false;
        for (int i = 0; i < SlideLimit; i++)
        {
            JVector direction = Unit(delta, out float length);
            if (length < 1e-6f)
                break;
            // Up and down legs look a little further than the skin: a floor that the skin just reaches, give or
            // take rounding, is still stood on.
            float reach = length + controller.SkinWidth + (across ? 0 : GroundProbe);
            bool met = world.SweepCast(capsule, Upright, CapsuleCenter(position), direction, reach, Filter, out RayHit hit);
            // A capsule that starts touching a surface (standing exactly on a floor) gets a hit with no side from the
            // sweep; cast again from a hair behind, where the sweep tells which way the surface faces.
            if (met && hit.distance <= 0f && hit.normal.SqrMagnitude == 0f
                && world.SweepCast(capsule, Upright, CapsuleCenter(position) - direction * TouchBackOff, direction, reach + TouchBackOff, Filter, out RayHit behind)
                && behind.distance > 0f)
            {
                hit = behind;
                hit.distance = Math.Max(0f, behind.distance - TouchBackOff);
            }
            // A surface the move leaves behind (touching, but facing along the move) does not stop it.
            if (!met || hit.normal.ToJitter() * direction > -1e-3f)
            {
                position += delta;
                break;
            }
            float go = Math.Clamp(hit.distance - controller.SkinWidth, 0, length);
            position += direction * go;
            travelled += go;
            JVector normal = hit.normal.ToJitter();
            float upness = normal * Up;
            if (!across && direction * Up < 0)
                landedSteep = upness <= walkable;
            if (upness > walkable)
                flags |= CharacterCollisionFlags.Below;
            else if (upness < -0.7f)
                flags |= CharacterCollisionFlags.Above;
            else
                flags |= CharacterCollisionFlags.Sides;
            if (report)
                hits.Add((hit, direction0.ToEngine(), travelled));
            // Up and down stop at what they meet: a character stands on an edge or a slope, it does not slide off.
            if (!across)
                break;
            delta = direction * (length - go);
            // Too steep to walk up: while going across it counts as a wall.
            if (across && upness <= walkable)
            {
                normal -= Up * upness;
                normal = JVector.NormalizeSafe(normal, 1e-12f);
            }
            float rest = length - go;
            delta -= normal * (delta * normal);
            // A move met head on, within about 0.01 degrees, goes no further: the sweep's normal is that far from
            // exact, and the rest of a long move would otherwise run along the surface by its error.
            if (delta.ToEngine().Magnitude < rest * 2e-4f)
                break;
        }
        return position;
    }

    /// <summary>
    /// The way and length of a leg, measured by the engine's length: the library squares it, which passes the largest
    /// number for legs past about 1e19 metres, and such a leg then went nowhere as a direction and through every wall.
    /// </summary>
    static JVector Unit(JVector delta, out float length)
    {
        length = delta.ToEngine().Magnitude;
        return length > 1e-12f ? delta * (1f / length) : JVector.Zero;
    }
}
