using System;
using System.Collections.Generic;
using Jitter2.LinearMath;

namespace KilnEngine;

// What the components ask of their body, in the engine's own types: pushes and turns, moves, and the sweeps and
// bounds of the body's shapes.
sealed partial class WorldBody
{
    /// <summary>A force, in newtons, that acts over the next step.</summary>
    public void Push(Vector3 force) => PendingForce += force.ToJitter();

    /// <summary>A change of velocity, in metres a second, at once.</summary>
    public void ChangeVelocity(Vector3 change) => Velocity += change.ToJitter();

    /// <summary>A torque, in newton metres, that acts over the next step.</summary>
    public void Twist(Vector3 torque) => PendingTorque += torque.ToJitter();

    /// <summary>An angular acceleration, in radians a second squared, that acts over the next step whatever the body's inertia.</summary>
    public void SpinUp(Vector3 acceleration) => PendingAngularAcceleration += acceleration.ToJitter();

    /// <summary>An angular impulse, in newton metre seconds, at once: its change of spin follows from the inertia as the body stands.</summary>
    public void TwistAtOnce(Vector3 impulse) =>
        AngularVelocity += JVector.Transform(impulse.ToJitter(), Jitter.Data.InverseInertiaWorld);

    /// <summary>A change of spin, in radians a second, at once.</summary>
    public void ChangeSpin(Vector3 change) => AngularVelocity += change.ToJitter();

    /// <summary>A kinematic body goes to <paramref name="position"/> over the next step, pushing what it meets; another is placed there.</summary>
    public void MoveTo(Vector3 position)
    {
        if (Motion == BodyMotion.Kinematic)
            MoveTarget = position.ToJitter();
        else
            Position = position.ToJitter();
    }

    /// <summary>A kinematic body turns to <paramref name="rotation"/> over the next step; another is turned at once.</summary>
    public void TurnTo(Quaternion rotation)
    {
        if (Motion == BodyMotion.Kinematic)
            TurnTarget = rotation.Normalized.ToJitter();
        else
            Rotation = rotation.ToJitter();
    }

    /// <summary>Whether the body moved in the last step: it is awake, or it stands elsewhere than before the step.</summary>
    public bool MovedInStep => IsAwake || Position != PreviousPosition;

    /// <summary>
    /// Takes the pose of <paramref name="t"/> when it is not the pose the holder last wrote there, and wakes; false for
    /// a pose that is not finite, which the body does not take. With <paramref name="asBefore"/> the pose is also the
    /// one before the step, so that smoothing starts from it.
    /// </summary>
    public bool FollowTransform(Transform t, bool asBefore)
    {
        JVector position = t.Position.ToJitter();
        JQuaternion rotation = t.Rotation.ToJitter();
        if (position == WrittenPosition && rotation == WrittenRotation)
            return true;
        if (!JitterValues.IsFinite(position) || !JitterValues.IsFinite(rotation))
            return false;
        Position = position;
        Rotation = rotation;
        if (asBefore)
        {
            PreviousPosition = position;
            PreviousRotation = rotation;
        }
        WrittenPosition = position;
        WrittenRotation = rotation;
        Wake();
        return true;
    }

    /// <summary>Whether the pose of <paramref name="t"/> is finite, so that a body may stand there.</summary>
    public static bool IsFinitePose(Transform t) => JitterValues.IsFinite(t.Position.ToJitter()) && JitterValues.IsFinite(t.Rotation.ToJitter());

    /// <summary>A new body starts at the pose of <paramref name="t"/>: before the step and as last written too.</summary>
    public void StartAt(Transform t)
    {
        JVector position = t.Position.ToJitter();
        JQuaternion rotation = t.Rotation.ToJitter();
        Position = position;
        Rotation = rotation;
        PreviousPosition = position;
        PreviousRotation = rotation;
        WrittenPosition = position;
        WrittenRotation = rotation;
    }

    /// <summary>
    /// Puts on <paramref name="t"/> the pose between the last two steps, <paramref name="alpha"/> of the way from the
    /// one before to the last; or, with <paramref name="extrapolate"/>, the last pose carried on by the velocity for
    /// <paramref name="alpha"/> of a step of <paramref name="fixedStep"/> seconds. Remembers what it wrote.
    /// </summary>
    public void Smooth(Transform t, float alpha, bool extrapolate, float fixedStep)
    {
        JVector position;
        JQuaternion rotation;
        if (!extrapolate)
        {
            position = PreviousPosition + (Position - PreviousPosition) * alpha;
            rotation = JQuaternion.Lerp(PreviousRotation, Rotation, alpha);
        }
        else
        {
            position = Position + Velocity * (alpha * fixedStep);
            rotation = Rotation;
        }
        t.SetPositionAndRotation(position.ToEngine(), JitterValues.NormalizedOrIdentity(rotation).ToEngine());
        WrittenPosition = t.Position.ToJitter();
        WrittenRotation = t.Rotation.ToJitter();
    }

    /// <summary>Puts the body's pose on <paramref name="t"/>, remembering what it wrote.</summary>
    public void WriteTo(Transform t)
    {
        t.SetPositionAndRotation(Position.ToEngine(), Rotation.ToEngine());
        WrittenPosition = t.Position.ToJitter();
        WrittenRotation = t.Rotation.ToJitter();
    }

    /// <summary>A direction of the body's own space, turned as the body stands.</summary>
    public Vector3 Turned(Vector3 local) => JitterValues.Rotate(Rotation, local.ToJitter()).ToEngine();

    /// <summary>The torque about the body's pivot of <paramref name="force"/> at the world point <paramref name="at"/>.</summary>
    public Vector3 TorqueAbout(Vector3 force, Vector3 at) => ((at.ToJitter() - Position) % force.ToJitter()).ToEngine();

    /// <summary>The velocity of a point given in world space that moves with the body.</summary>
    public Vector3 VelocityAt(Vector3 worldPoint) => PointVelocity(worldPoint.ToJitter()).ToEngine();

    /// <summary>The velocity of a point given in the body's own space (about its pivot).</summary>
    public Vector3 VelocityAtOwn(Vector3 relativePoint) =>
        PointVelocity(Position + JitterValues.Rotate(Rotation, relativePoint.ToJitter())).ToEngine();

    /// <summary>
    /// The body's inertia about its centre, in world space as it stands, times <paramref name="v"/>: the torque that
    /// gives it an angular acceleration of v. None for a body whose inertia cannot be inverted.
    /// </summary>
    public JVector InertiaTimes(JVector v)
    {
        if (!JSymmetricMatrix.Inverse(Jitter.InverseInertia, out JSymmetricMatrix inertia))
            return JVector.Zero;
        return JitterValues.Rotate(Rotation, JVector.Transform(JitterValues.InverseRotate(Rotation, v), inertia));
    }

    public Vector3 InertiaTimes(Vector3 v) => InertiaTimes(v.ToJitter()).ToEngine();

    /// <summary>A world point in the body's own space, about its pivot.</summary>
    public Vector3 OwnPoint(Vector3 worldPoint) => JitterValues.InverseRotate(Rotation, worldPoint.ToJitter() - Position).ToEngine();

    /// <summary>The point of the body's shapes nearest to <paramref name="point"/>; the point itself inside one, or when no shape is in the world.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        JVector p = point.ToJitter(), best = p;
        float nearest = float.MaxValue;
        foreach (WorldShape shape in Shapes)
        {
            if (!shape.IsAttached)
                continue;
            JVector onShape = World.ClosestPoint(shape, p);
            float distance = (onShape - p).LengthSquared();
            if (distance < nearest)
            {
                nearest = distance;
                best = onShape;
            }
        }
        return best.ToEngine();
    }

    /// <summary>The point of the box around the body's shapes nearest to <paramref name="position"/>; the position itself when no shape is in the world.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position)
    {
        bool any = false;
        JBoundingBox box = default;
        foreach (WorldShape shape in Shapes)
        {
            if (!shape.IsAttached)
                continue;
            JBoundingBox next = PhysicsWorld.Bounds(shape);
            box = any ? JBoundingBox.CreateMerged(box, next) : next;
            any = true;
        }
        if (!any)
            return position;
        return new Vector3(Math.Clamp(position.x, box.Min.X, box.Max.X), Math.Clamp(position.y, box.Min.Y, box.Max.Y),
            Math.Clamp(position.z, box.Min.Z, box.Max.Z));
    }

    /// <summary>Sweeps the body's solid shapes along a direction: the nearest hit, its own shapes passed over.</summary>
    public bool Sweep(Vector3 direction, float maxDistance, TriggerInteraction triggers, out RayHit hit) =>
        World.SweepBody(this, direction.ToJitter(), maxDistance, triggers, out hit);

    /// <summary>Every hit of the body's solid shapes along a direction, nearest first, into <paramref name="hits"/>.</summary>
    public void SweepAll(Vector3 direction, float maxDistance, TriggerInteraction triggers, List<RayHit> hits) =>
        World.SweepBodyAll(this, direction.ToJitter(), maxDistance, triggers, hits);
}
