/*
 * Finds obstacles between a camera and its target, moves the camera to clear the view, and rates
 * the resulting shot. At the body stage, Avoid gets the wanted move from Displacement, which tests
 * the line with Blocked, places the camera by the strategy and lets KeepClear push it off nearby
 * colliders. Avoid then delays, holds and damps that move before adding it to the position
 * correction. At the finalize stage, Rate reads the displaced flag that Avoid left in the camera's
 * memory, so Avoid has to run first.
 */
using System;

namespace KilnEngine;

public partial class CameraRigColliderExtension
{
    internal static Kept State => AreaState<CameraRigsAreaState>.Current.CameraRigColliderExtension;

    /// <summary>What CameraRigColliderExtension keeps in one engine run, part of <see cref="CameraRigsAreaState"/>.</summary>
    internal sealed class Kept
    {
        /// <summary>
        /// Shared by all extensions of the run, so its contents hold only until the next overlap
        /// query; its length caps how many colliders KeepClear handles.
        /// </summary>
        public readonly Collider[] nearby = new Collider[16];
    }

    /// <summary>
    /// A negative deltaTime skips the wait, the hold and the damping, so the full move applies at
    /// once.
    /// </summary>
    void Avoid(CameraRigVirtualCameraBase camera, ref CameraRigState state, float deltaTime)
    {
        var memory = Memory(camera);
        if (!avoidObstacles || !Target(camera, state, out var target))
        {
            // Cleared so that avoidance, once it resumes, damps from no displacement and times a
            // new occlusion from its start.
            memory.previousDisplacement = Vector3.Zero;
            memory.displaced = false;
            memory.displacementDistance = 0f;
            memory.occludedSince = -1f;
            return;
        }
        var from = state.CorrectedPosition;
        var displacement = Displacement(target, from);

        // A short occlusion is waited out.
        float now = Time.GameTime;
        // Tests the whole move, so a push from KeepClear counts as an occlusion even when the line
        // is clear.
        if (displacement.SqrMagnitude > 1e-8f)
        {
            if (memory.occludedSince < 0f)
                memory.occludedSince = now;
            if (deltaTime >= 0f && now - memory.occludedSince < minimumOcclusionTime)
                displacement = Vector3.Zero;
        }
        else
        {
            memory.occludedSince = -1f;
        }

        // After moving in, the camera stays at its nearest for the smoothing time.
        if (smoothingTime > 0f && deltaTime >= 0f)
        {
            // With a smoothing time of 0.5 and a nearest distance of 2 recorded at time 10, a
            // wanted distance of 5 at 10.3 keeps the previous move; at 10.5 the 5 is recorded and
            // the camera is released. Coming nearer restarts the time.
            float distance = Vector3.Distance(target, from + displacement);
            if (distance < memory.nearestDistance || now - memory.nearestSince >= smoothingTime)
            {
                memory.nearestDistance = distance;
                memory.nearestSince = now;
            }
            else if (memory.previousDisplacement.SqrMagnitude > displacement.SqrMagnitude)
            {
                displacement = memory.previousDisplacement;
            }
        }

        if (deltaTime >= 0f)
        {
            var previous = memory.previousDisplacement;
            // A longer move than the last one counts as moving in, a shorter or equal one as
            // moving back out.
            float time = displacement.SqrMagnitude > previous.SqrMagnitude ? dampingWhenOccluded : damping;
            displacement = previous + (displacement - previous) * CameraRigDamper.Damp(1f, time, deltaTime);
        }
        // The damped move is kept, not the wanted one, so the next update goes on from where the
        // camera really is.
        memory.previousDisplacement = displacement;
        memory.displacementDistance = displacement.Magnitude;
        memory.displaced = memory.displacementDistance > 1e-4f;
        state.positionCorrection += displacement;
    }

    /// <summary>The move that puts the camera at <paramref name="camera"/> in view of <paramref name="target"/>; zero when it is in view.</summary>
    Vector3 Displacement(Vector3 target, Vector3 camera)
    {
        var line = camera - target;
        float length = line.Magnitude;
        // Written as a negation so that a NaN length also ends here, before the division.
        if (!(length > minimumDistanceFromTarget + 1e-4f) || !float.IsFinite(length))
            return Vector3.Zero;
        var direction = line / length;
        var placed = camera;
        if (Blocked(target, camera, out var hit))
        {
            placed = strategy switch
            {
                CameraColliderStrategy.PreserveCameraHeight => Swing(target, camera, keepHeight: true, hit),
                CameraColliderStrategy.PreserveCameraDistance => Swing(target, camera, keepHeight: false, hit),
                _ => Forward(target, direction, hit),
            };
        }
        // Runs on a clear line too, since a collider beside the camera can be within its radius
        // without crossing the line.
        placed = KeepClear(target, placed);
        return placed - camera;
    }

    bool Blocked(Vector3 target, Vector3 camera, out RayHit hit)
    {
        var line = camera - target;
        float length = line.Magnitude;
        var direction = line / length;
        // With a minimum of 0.1, a limit of 3 and a camera 5 away, the cast covers 0.1 to 3 from
        // the target.
        float reach = distanceLimit > 1e-4f ? MathF.Min(distanceLimit, length) : length;
        var start = target + direction * MathF.Min(minimumDistanceFromTarget, reach);
        var end = target + direction * reach;
        if (!CameraRigObstacles.LineCast(start, end, Blocking, 0, ignoreTag, out hit))
            return false;
        // The cast began at the minimum distance; adding it back makes the distance count from the
        // target, as Forward expects.
        hit.distance += MathF.Min(minimumDistanceFromTarget, reach);
        return true;
    }

    // Along the line to the camera, just before the obstacle, and never nearer the target than the minimum.
    Vector3 Forward(Vector3 target, Vector3 direction, in RayHit hit)
    {
        // A hit at 3 with radius 0.1 gives 2.9; a hit at 0.15 would give 0.05 and is raised to a
        // minimum of 0.1.
        float distance = MathF.Max(minimumDistanceFromTarget, hit.distance - cameraRadius);
        return target + direction * distance;
    }

    /// <summary>
    /// Swings the camera round the target in growing steps, both ways, until the view is clear: about the up axis
    /// (same height and distance), or for keeping the distance also up over the obstacle. Pulls forward when no
    /// swing within the effort clears the view.
    /// </summary>
    Vector3 Swing(Vector3 target, Vector3 camera, bool keepHeight, in RayHit hit)
    {
        var arm = camera - target;
        var up = Vector3.Up;
        var across = Vector3.Cross(up, arm).Normalized;
        // At least one try keeps the division below valid; four tries give 22.5, 45, 67.5 and 90
        // degrees.
        int tries = Math.Clamp(maximumEffort, 1, 32);
        float step = 90f / tries;
        for (int i = 1; i <= tries; i++)
        {
            float angle = step * i;
            // The third turn, which lifts the camera over the obstacle, changes its height and so
            // is left out when height is kept.
            for (int side = 0; side < (keepHeight ? 2 : 3); side++)
            {
                var turn = side switch
                {
                    0 => Quaternion.AngleAxis(angle, up),
                    1 => Quaternion.AngleAxis(-angle, up),
                    _ => Quaternion.AngleAxis(-angle, across),
                };
                var candidate = target + turn * arm;
                // The first clear place wins, so the smallest angle is preferred.
                if (!Blocked(target, candidate, out _) && !Inside(candidate))
                    return candidate;
            }
        }
        return Forward(target, arm.Normalized, hit);
    }

    bool Inside(Vector3 point) => cameraRadius > 0f && Blocking != 0
        && Physics3D.CheckSphere(point, cameraRadius, Blocking, TriggerInteraction.Never);

    /// <summary>Pushes the camera out of obstacles closer than its radius, towards the target.</summary>
    Vector3 KeepClear(Vector3 target, Vector3 camera)
    {
        if (!(cameraRadius > 0f) || Blocking == 0)
            return camera;
        int count = Physics3D.OverlapSphereInto(camera, cameraRadius, State.nearby, Blocking, TriggerInteraction.Never);
        for (int i = 0; i < count; i++)
        {
            var owner = State.nearby[i].SceneObject;
            if (owner is not null && !string.IsNullOrEmpty(ignoreTag) && owner.CompareTag(ignoreTag))
                continue;
            // Measured from the camera as already pushed by earlier colliders, so their order can
            // affect the result.
            var closest = State.nearby[i].ClosestPoint(camera);
            var away = camera - closest;
            float gap = away.Magnitude;
            if (gap < 1e-5f)
            {
                // Inside the obstacle: out towards the target.
                away = target - camera;
                gap = 0f;
            }
            // Radius 0.1 and gap 0.04 push by 0.06, straight away from the closest point. A camera
            // on the target itself has no direction and stays.
            if (gap < cameraRadius && away.SqrMagnitude > 1e-10f)
                camera += away.Normalized * (cameraRadius - gap);
        }
        return camera;
    }

    // Lowers the shot quality for a hidden target and raises it near the best distance.
    void Rate(CameraRigVirtualCameraBase camera, ref CameraRigState state)
    {
        var memory = Memory(camera);
        if (!Target(camera, state, out var target))
        {
            memory.targetObscured = false;
            return;
        }
        var position = state.FinalPosition;
        // A hit within the minimum distance of the target does not count as hiding it.
        memory.targetObscured = CameraRigObstacles.LineCast(position, target, Blocking, 0, ignoreTag, out var hit)
            && Vector3.Distance(hit.point, target) > minimumDistanceFromTarget;
        if (memory.targetObscured)
            state.shotQuality *= 0.2f;
        // Stacks with the factor above: hidden and displaced together leave 0.16 of the quality.
        if (memory.displaced)
            state.shotQuality *= 0.8f;
        if (optimalTargetDistance > 0f)
        {
            const float boost = 0.2f;
            float distance = Vector3.Distance(position, target);
            if (distance <= optimalTargetDistance)
            {
                // For an optimum of 10 the factor climbs from 1 at distance 5 to 1.2 at 10; nearer
                // than 5 there is no boost.
                float threshold = optimalTargetDistance / 2f;
                if (distance >= threshold)
                    state.shotQuality *= 1f + boost * (distance - threshold) / (optimalTargetDistance - threshold);
            }
            else
            {
                // From here on this is the excess over the optimum: at 20 it is 10 of 30, a factor
                // of about 1.13, and the boost ends at 40.
                distance -= optimalTargetDistance;
                float threshold = optimalTargetDistance * 3f;
                if (distance < threshold)
                    state.shotQuality *= 1f + boost * (1f - distance / threshold);
            }
        }
    }
}
