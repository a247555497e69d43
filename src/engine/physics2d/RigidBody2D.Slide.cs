using System;

namespace KilnEngine;

public partial class RigidBody2D
{
    // How far short of a surface a slide stops, so that the next cast does not start inside it.
    const float SlideSkin = 0.01f;

    /// <summary>
    /// Moves the body by <paramref name="velocity"/> (plus the movement's gravity) over <paramref name="deltaTime"/>
    /// seconds, casting its colliders ahead: at each hit it stops short of the surface and goes on along it with
    /// what is left, up to the movement's iteration count. The body is put at the end (or driven there, or left
    /// where it is, as the movement asks); the results say where it ended and what it hit.
    /// </summary>
    public SlideResults2D Slide(Vector2 velocity, float deltaTime, SlideMovement2D movement)
    {
        Convert2D.Finite(velocity, "velocity");
        if (!float.IsFinite(deltaTime) || deltaTime < 0f)
            throw new ArgumentOutOfRangeException(nameof(deltaTime), deltaTime, "A slide's time must be a finite number of 0 or more.");
        PhysicsWorld2D w = RequireWorld();
        int iterations = movement.maxIterations > 0 ? Math.Min(movement.maxIterations, 64) : 3;
        ContactFilter2D filter = movement.useLayerMask ? ContactFilter2D.FromMask(movement.layerMask.value) : OwnLayers();
        filter.useTriggers = movement.useAttachedTriggers;
        Vector2 at = movement.useStartPosition ? Convert2D.Finite(movement.startPosition, "start position") : Position;
        Vector2 remaining = (velocity + Convert2D.Finite(movement.gravity, "gravity") * deltaTime) * deltaTime;
        var results = new SlideResults2D();
        while (results.iterations < iterations)
        {
            float length = remaining.Magnitude;
            if (length < 1e-6f)
                break;
            Vector2 direction = remaining / length;
            w.shape.Body(this, w.Colliders, at, Rotation);
            w.Cast(direction, length + SlideSkin, filter);
            results.iterations++;
            if (w.hits.Count == 0)
            {
                at += remaining;
                remaining = default;
                break;
            }
            RayHit2D hit = w.hits[0];
            float advance = MathF.Max(0f, hit.distance - SlideSkin);
            at += direction * advance;
            remaining -= direction * advance;
            // What is left goes on along the surface.
            remaining -= hit.normal * Vector2.Dot(remaining, hit.normal);
            results.slideHit = hit;
            if (Vector2.Dot(hit.normal, movement.surfaceUp) > 0.7f)
                results.surfaceHit = hit;
        }
        results.position = at;
        results.remainingVelocity = deltaTime > 0f ? remaining / deltaTime : default;
        if (!movement.useNoMove)
        {
            if (movement.useSimulationMove)
                MovePosition(at);
            else
                Position = at;
        }
        return results;
    }
}
