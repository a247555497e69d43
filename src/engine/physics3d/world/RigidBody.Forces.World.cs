using System;
using System.Collections.Generic;
using Jitter2.LinearMath;

namespace KilnEngine;

public partial class RigidBody
{
    /// <summary>
    /// Adds a force in world space. A force or an acceleration acts over the next step; an impulse or a
    /// velocity change acts at once, so the velocity read right after already has it.
    /// </summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        Physics3D.RequireFinite(force, "force");
        addedForce += mode switch
        {
            ForceMode.Acceleration => force * mass,
            ForceMode.Force => force,
            _ => default,
        };
        if (RequireBody().Motion != BodyMotion.Dynamic)
            return;
        JVector f = force.ToJitter();
        switch (mode)
        {
            case ForceMode.Force: body!.PendingForce += f; break;
            case ForceMode.Acceleration: body!.PendingForce += f * mass; break;
            case ForceMode.Impulse: body!.Velocity = body.Velocity + f * (1f / mass); break;
            case ForceMode.VelocityChange: body!.Velocity = body.Velocity + f; break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a force mode.");
        }
        body.Wake();
    }

    /// <summary>Adds a force given in the body's own space.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        Physics3D.RequireFinite(force, "force");
        AddForce((RequireBody().Rotation.ToEngine()) * force, mode);
    }

    /// <summary>Adds a torque in world space, in newton metres for a force, radians a second for a velocity change.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        Physics3D.RequireFinite(torque, "torque");
        if (RequireBody().Motion != BodyMotion.Dynamic)
            return;
        JVector t = torque.ToJitter();
        switch (mode)
        {
            case ForceMode.Force:
                addedTorque += torque;
                body!.PendingTorque += t;
                break;
            case ForceMode.Acceleration:
                body!.PendingAngularAcceleration += t;
                break;
            case ForceMode.Impulse:
                body!.AngularVelocity = body.AngularVelocity + JVector.Transform(t, body.Jitter.Data.InverseInertiaWorld);
                break;
            case ForceMode.VelocityChange:
                body!.AngularVelocity = body.AngularVelocity + t;
                break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a force mode.");
        }
        body.Wake();
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        Physics3D.RequireFinite(torque, "torque");
        AddTorque(RequireBody().Rotation.ToEngine() * torque, mode);
    }

    /// <summary>Moves a kinematic body to a position over the next step, pushing what it meets; a dynamic body is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        Physics3D.RequireFinite(position, "position");
        WorldBody b = RequireBody();
        if (b.Motion == BodyMotion.Kinematic)
            b.MoveTarget = position.ToJitter();
        else
            b.Position = position.ToJitter();
        b.Wake();
    }

    public void MoveRotation(Quaternion rotation)
    {
        Physics3D.RequireFinite(rotation, "rotation");
        WorldBody b = RequireBody();
        if (b.Motion == BodyMotion.Kinematic)
            b.TurnTarget = rotation.Normalized.ToJitter();
        else
            b.Rotation = rotation.ToJitter();
        b.Wake();
    }

    /// <summary>The velocity of a point given in world space that moves with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        Physics3D.RequireFinite(worldPoint, "point");
        return RequireBody().PointVelocity(worldPoint.ToJitter()).ToEngine();
    }

    /// <summary>The velocity of a point given in the body's own space.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 relativePoint)
    {
        Physics3D.RequireFinite(relativePoint, "point");
        WorldBody b = RequireBody();
        return b.PointVelocity(b.Position + JitterValues.Rotate(b.Rotation, relativePoint.ToJitter())).ToEngine();
    }

    /// <summary>The point of the box around the body's colliders nearest to <paramref name="position"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position)
    {
        Physics3D.RequireFinite(position, "position");
        WorldBody b = RequireBody();
        bool any = false;
        JBoundingBox box = default;
        foreach (WorldShape shape in b.Shapes)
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

    /// <summary>Sweeps the body's colliders along a direction: the nearest hit, or false. Its own colliders are passed over.</summary>
    public bool SweepTest(Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        Physics3D.RequireFinite(direction, "direction");
        Physics3D.SyncIfAsked();
        return RequireBody().World.SweepBody(RequireBody(), direction.ToJitter(), maxDistance, triggers, out hit);
    }

    /// <summary>Every collider the body's colliders meet along a direction, nearest first.</summary>
    public RayHit[] SweepTestAll(Vector3 direction, float maxDistance = float.PositiveInfinity,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        Physics3D.RequireFinite(direction, "direction");
        Physics3D.SyncIfAsked();
        var hits = new List<RayHit>();
        RequireBody().World.SweepBodyAll(RequireBody(), direction.ToJitter(), maxDistance, triggers, hits);
        return hits.ToArray();
    }
}
