using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class RigidBody
{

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

    /// <summary>The force added since the last step, as it will act over a step of <paramref name="step"/> seconds.</summary>
    public Vector3 GetAccumulatedForce(float step = 0.02f) => addedForce;

    public Vector3 GetAccumulatedTorque(float step = 0.02f) => addedTorque;

    internal void ClearAccumulated()
    {
        addedForce = default;
        addedTorque = default;
    }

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
