using System;

namespace KilnEngine;

public partial class RigidBody2D
{
    // How far short of a surface a slide stops, so that the next cast does not start inside it.
    const float SlideSkin = 0.01f;

    /// <summary>
    /// Moves the body by <paramref name="velocity"/> and the movement's gravity over <paramref name="deltaTime"/>
    /// seconds, casting its colliders (or only the selected one) ahead, up to the movement's iteration count. At
    /// each hit it stops short of what it hit and goes on with what is left:
    /// <list type="bullet">
    /// <item>A surface, whose normal lies within the surface slide angle of the surface's up, is slid along.</item>
    /// <item>Anything steeper is a wall: the motion into it stops, and along it the body rises no more than its
    /// motion already rose, so that a slope too steep is not walked up.</item>
    /// <item>Gravity does not make the body slip down what it stands on at less than the gravity slip angle.</item>
    /// </list>
    /// After the slide a body that was not moving up is cast along the surface anchor: where that meets a surface
    /// the body is put on it, which keeps it on the ground down slopes and steps no taller than the anchor. The
    /// body is put at the end (or driven there, or left where it is, as the movement asks); the results say where
    /// it ended and what it hit.
    /// </summary>
    public SlideResults2D Slide(Vector2 velocity, float deltaTime, SlideMovement2D movement)
    {
        Convert2D.Finite(velocity, "velocity");
        if (!float.IsFinite(deltaTime) || deltaTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A slide's time must be a finite number of 0 or more.");
        if (!float.IsFinite(movement.surfaceSlideAngle) || !float.IsFinite(movement.gravitySlipAngle))
            throw new ArgumentException($"A slide's angles must be finite numbers, not {movement.surfaceSlideAngle} and {movement.gravitySlipAngle}.", nameof(movement));
        Vector2 up = Convert2D.Finite(movement.surfaceUp, "surface up");
        up = up.Magnitude > 1e-6f ? up.Normalized : default;
        Vector2 anchor = Convert2D.Finite(movement.surfaceAnchor, "surface anchor");
        PhysicsWorld2D w = RequireWorld();
        Collider2D? only = movement.selectedCollider;
        if (only is not null && (!only.IsAlive || !ReferenceEquals(only.attachedBody, this)))
            throw new ArgumentException($"The selected collider {(only.IsAlive ? $"'{only.Name}'" : "(destroyed)")} does not move with body '{Name}'.", nameof(movement));
        int iterations = movement.maxIterations > 0 ? Math.Min(movement.maxIterations, 64) : 3;
        ContactFilter2D filter = movement.useLayerMask ? ContactFilter2D.FromMask(movement.layerMask.value) : OwnLayers();
        filter.useTriggers = movement.useAttachedTriggers;
        // Cosines of the two angles: a normal at least this close to up is a surface, or holds the body against gravity.
        float surfaceCos = MathF.Cos(Math.Clamp(movement.surfaceSlideAngle, 0f, 180f) * MathConstants.DegreesToRadians);
        float slipCos = MathF.Cos(Math.Clamp(movement.gravitySlipAngle, 0f, 180f) * MathConstants.DegreesToRadians);
        Vector2 at = movement.useStartPosition ? Convert2D.Finite(movement.startPosition, "start position") : Position;
        // The body's own motion and gravity's are kept apart: they meet what they hit differently.
        Vector2 move = velocity * deltaTime;
        Vector2 fall = Convert2D.Finite(movement.gravity, "gravity") * (deltaTime * deltaTime);
        // A motion past the largest number is no way to go: it is refused here, before the casts lose it.
        if (!Convert2D.IsFinite(move + fall))
            throw new ArgumentOutOfRangeException(nameof(velocity), velocity, $"A slide at {velocity} for {deltaTime} seconds reaches no finite distance.");
        var results = new SlideResults2D();
        while (results.iterations < iterations)
        {
            Vector2 remaining = move + fall;
            float length = remaining.Magnitude;
            if (length < 1e-6f)
                break;
            Vector2 direction = remaining / length;
            RayHit2D? found = CastAhead(w, at, direction, length, filter, only);
            results.iterations++;
            if (found is not { } hit)
            {
                at += remaining;
                move = fall = default;
                break;
            }
            float advance = MathF.Max(0f, hit.distance - SlideSkin);
            at += direction * advance;
            float left = 1f - advance / length;
            move *= left;
            fall *= left;
            Vector2 n = hit.normal;
            float upness = Vector2.Dot(n, up);
            bool surface = up != default && upness >= surfaceCos - 1e-6f;
            results.slideHit = hit;
            if (surface)
                results.surfaceHit = hit;
            move = surface ? Along(move, n) : AlongWall(move, n, up);
            float into = Vector2.Dot(fall, n);
            if (into < 0f)
                fall = up != default && upness > slipCos + 1e-6f ? default : fall - n * into;
        }
        Vector2 remainingMove = move + fall;
        if (anchor != default && (up == default || Vector2.Dot(velocity, up) <= 0f))
        {
            float reach = anchor.Magnitude;
            Vector2 direction = anchor / reach;
            if (CastAhead(w, at, direction, reach + SlideSkin, filter, only) is { } ground
                && up != default && Vector2.Dot(ground.normal, up) >= surfaceCos - 1e-6f)
            {
                at += direction * MathF.Max(0f, ground.distance - SlideSkin);
                results.surfaceHit = ground;
            }
        }
        results.position = at;
        results.remainingVelocity = deltaTime > 0f ? remainingMove / deltaTime : default;
        if (!movement.useNoMove)
        {
            if (movement.useSimulationMove)
                MovePosition(at);
            else
                Position = at;
        }
        return results;
    }

    /// <summary>The nearest hit of the body's colliders (or only <paramref name="only"/>) cast from <paramref name="at"/>, if any.</summary>
    RayHit2D? CastAhead(PhysicsWorld2D w, Vector2 at, Vector2 direction, float distance, ContactFilter2D filter, Collider2D? only)
    {
        w.Queries.shape.Body(this, w.Colliders, at, Rotation, only);
        // Only what the body moves into stops it: a surface it grazes or leaves does not, nor hides what lies beyond.
        float facing = MathF.Atan2(-direction.y, -direction.x) * MathConstants.RadiansToDegrees;
        filter.SetNormalAngle(facing - 89.5f, facing + 89.5f);
        filter.useOutsideNormalAngle = false;
        w.Queries.Cast(direction, distance, filter);
        return w.Queries.hits.Count > 0 ? w.Queries.hits[0] : null;
    }

    /// <summary>What is left of <paramref name="move"/> along a surface of normal <paramref name="n"/>: its part into the surface taken out.</summary>
    static Vector2 Along(Vector2 move, Vector2 n)
    {
        float into = Vector2.Dot(move, n);
        return into < 0f ? move - n * into : move;
    }

    /// <summary>
    /// What is left of <paramref name="move"/> along a wall: its part into the wall taken out, and along the wall
    /// upward no more than the motion already rose.
    /// </summary>
    static Vector2 AlongWall(Vector2 move, Vector2 n, Vector2 up)
    {
        Vector2 slid = Along(move, n);
        if (up == default)
            return slid;
        var uphill = new Vector2(-n.y, n.x);
        if (Vector2.Dot(uphill, up) < 0f)
            uphill = -uphill;
        float rise = Vector2.Dot(uphill, up), along = Vector2.Dot(slid, uphill);
        if (rise <= 1e-6f || along <= 0f)
            return slid;
        float allowed = MathF.Max(Vector2.Dot(move, up), 0f) / rise;
        return along > allowed ? slid - uphill * (along - allowed) : slid;
    }
}
