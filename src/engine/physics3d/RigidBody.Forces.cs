using System;
using System.Collections.Generic;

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
        RequireForceMode(mode);
        if (RequireBody().Motion != BodyMotion.Dynamic)
            return;
        switch (mode)
        {
            case ForceMode.Force: body!.Push(force); break;
            case ForceMode.Acceleration: body!.Push(force * mass); break;
            case ForceMode.Impulse: body!.ChangeVelocity(force * (1f / mass)); break;
            case ForceMode.VelocityChange: body!.ChangeVelocity(force); break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a force mode.");
        }
        added.AddForce(force, mode, mass);
        body.Wake();
    }

    /// <summary>Adds a force given in the body's own space.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        Physics3D.RequireFinite(force, "force");
        AddForce(RequireBody().Turn * force, mode);
    }

    /// <summary>Adds a torque in world space, in newton metres for a force, radians a second for a velocity change.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        Physics3D.RequireFinite(torque, "torque");
        RequireForceMode(mode);
        if (RequireBody().Motion != BodyMotion.Dynamic)
            return;
        switch (mode)
        {
            case ForceMode.Force: body!.Twist(torque); break;
            case ForceMode.Acceleration: body!.SpinUp(torque); break;
            case ForceMode.Impulse: body!.TwistAtOnce(torque); break;
            case ForceMode.VelocityChange: body!.ChangeSpin(torque); break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a force mode.");
        }
        added.AddTorque(torque, mode, body);
        body.Wake();
    }

    // A mode outside the four fails even where the push itself would do nothing, as on a kinematic body.
    internal static void RequireForceMode(ForceMode mode)
    {
        if (!Enum.IsDefined(mode))
            throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a force mode.");
    }

    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        Physics3D.RequireFinite(torque, "torque");
        AddTorque(RequireBody().Turn * torque, mode);
    }

    /// <summary>Moves a kinematic body to a position over the next step, pushing what it meets; a dynamic body is placed there.</summary>
    public void MovePosition(Vector3 position)
    {
        Physics3D.RequireFinite(position, "position");
        WorldBody b = RequireBody();
        b.MoveTo(position);
        b.Wake();
    }

    public void MoveRotation(Quaternion rotation)
    {
        Physics3D.RequireFinite(rotation, "rotation");
        WorldBody b = RequireBody();
        b.TurnTo(rotation);
        b.Wake();
    }

    /// <summary>The velocity of a point given in world space that moves with the body.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint)
    {
        Physics3D.RequireFinite(worldPoint, "point");
        return RequireBody().VelocityAt(worldPoint);
    }

    /// <summary>The velocity of a point given in the body's own space.</summary>
    public Vector3 GetRelativePointVelocity(Vector3 relativePoint)
    {
        Physics3D.RequireFinite(relativePoint, "point");
        return RequireBody().VelocityAtOwn(relativePoint);
    }

    /// <summary>The point of the box around the body's colliders nearest to <paramref name="position"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 position)
    {
        Physics3D.RequireFinite(position, "position");
        return RequireBody().ClosestPointOnBounds(position);
    }

    /// <summary>Sweeps the body's colliders along a direction: the nearest hit, or false. Its own colliders are passed over.</summary>
    public bool SweepTest(Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireSweep(direction, maxDistance);
        Physics3D.SyncIfAsked();
        return RequireBody().Sweep(direction, maxDistance, triggers, out hit);
    }

    /// <summary>Every collider the body's colliders meet along a direction, nearest first.</summary>
    public RayHit[] SweepTestAll(Vector3 direction, float maxDistance = float.PositiveInfinity,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireSweep(direction, maxDistance);
        Physics3D.SyncIfAsked();
        var hits = new List<RayHit>();
        RequireBody().SweepAll(direction, maxDistance, triggers, hits);
        return hits.ToArray();
    }

    static void RequireSweep(Vector3 direction, float maxDistance)
    {
        Physics3D.RequireFinite(direction, "direction");
        if (float.IsNaN(maxDistance))
            throw new ArgumentException("A sweep's maximum distance must be a number, not NaN.", nameof(maxDistance));
    }

    /// <summary>Adds a force at a world point: the force itself, and the torque about the body's pivot it makes there.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        Physics3D.RequireFinite(force, "force");
        Physics3D.RequireFinite(position, "position");
        Vector3 arm = position - WorldCenterOfMass;
        AddForce(force, mode);
        AddTorque(Vector3.Cross(arm, force), mode);
    }

    /// <summary>
    /// Pushes the body away from an explosion: full force at the centre, falling linearly to none at the radius
    /// (a radius of 0 or less reaches everywhere at full force). The upwards modifier lowers the centre by that
    /// many metres, so that bodies are thrown up as well.
    /// </summary>
    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius,
        float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        if (!float.IsFinite(explosionForce) || !float.IsFinite(explosionRadius) || !float.IsFinite(upwardsModifier))
            throw new ArgumentException("An explosion's force, radius and upwards modifier must be finite.");
        Physics3D.RequireFinite(explosionPosition, "explosion centre");
        Vector3 target = WorldCenterOfMass;
        Vector3 centre = explosionPosition - new Vector3(0, upwardsModifier, 0);
        Vector3 away = target - centre;
        float distance = away.Magnitude;
        if (explosionRadius > 0 && distance > explosionRadius)
            return;
        float falloff = explosionRadius > 0 ? 1f - distance / explosionRadius : 1f;
        Vector3 direction = distance > 1e-6f ? away * (1f / distance) : Vector3.Up;
        AddForce(direction * (explosionForce * falloff), mode);
    }

    /// <summary>
    /// The force added since the last step, as it acts over a step of <paramref name="step"/> seconds: forces as
    /// they are, impulses and velocity changes spread over the step.
    /// </summary>
    public Vector3 GetAccumulatedForce(float step = 0.02f) => added.ForceOver(step);

    /// <summary>The torque added since the last step in every mode, angular impulses spread over a step of <paramref name="step"/> seconds.</summary>
    public Vector3 GetAccumulatedTorque(float step = 0.02f) => added.TorqueOver(step);

    internal void ClearAccumulated() => added.Clear();

    public void Move(Vector3 position, Quaternion rotation)
    {
        MovePosition(position);
        MoveRotation(rotation);
    }

    public void Sleep() => RequireBody().Sleep();

    public bool IsSleeping => RequireBody().Motion == BodyMotion.Static || !body!.IsAwake;

    public void WakeUp() => RequireBody().Wake();

    /// <summary>Writes the body's pose to its transform now, instead of after the next step.</summary>
    public void PublishToTransform()
    {
        RequireBody();
        Physics3D.WriteTransform(this);
    }

    internal WorldBody RequireBody()
    {
        ThrowIfDestroyed();
        if (body is not { IsRemoved: false } live)
            throw new InvalidOperationException($"The rigid body '{Name}' is not in a physics world: it is on no active scene object.");
        return live;
    }
}
