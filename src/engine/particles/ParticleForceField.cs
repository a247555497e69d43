using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A sphere that pushes, pulls and swirls the particles inside it: a directional force, a pull towards its centre
/// and a spin about its up axis, all fading to nothing at its radius, and drag. Acts on the particles of systems
/// whose external forces module takes it in.
/// </summary>
public class ParticleForceField : Behaviour
{
    internal static Kept State => AreaState<ParticlesState>.Current.ParticleForceField;

    /// <summary>What ParticleForceField keeps in one engine run, part of <see cref="ParticlesState"/>.</summary>
    internal sealed class Kept
    {
        public readonly List<ParticleForceField> enabledFields = [];
    }

    [Stored] float radius = 1f;
    [Stored] Vector3 directionalForce;
    [Stored] float gravity;
    [Stored] float rotationSpeed;
    [Stored] float drag;

    internal static List<ParticleForceField> AllEnabled => State.enabledFields;

    /// <summary>Reach from its centre, in world units.</summary>
    public float Radius { get => radius; set => radius = float.IsFinite(value) ? Math.Max(0f, value) : throw new ArgumentException($"A force field's radius must be finite, not {value}."); }

    /// <summary>Acceleration along a world direction, in units per second squared.</summary>
    public Vector3 DirectionalForce { get => directionalForce; set => directionalForce = value; }

    /// <summary>Acceleration towards the centre (away from it when negative).</summary>
    public float Gravity { get => gravity; set => gravity = value; }

    /// <summary>Speed of the swirl about the field's up axis, in units per second at the radius.</summary>
    public float RotationSpeed { get => rotationSpeed; set => rotationSpeed = value; }

    /// <summary>Share of the velocity taken off per second.</summary>
    public float Drag { get => drag; set => drag = value; }

    /// <summary>The change of velocity over <paramref name="dt"/> seconds of a particle at <paramref name="at"/> (world) moving at <paramref name="velocity"/>.</summary>
    internal Vector3 Push(Vector3 at, Vector3 velocity, float dt)
    {
        if (SceneObject is not { } owner)
            return Vector3.Zero;
        Vector3 centre = owner.Transform.Position;
        Vector3 offset = at - centre;
        float distance = offset.Magnitude;
        if (!(distance <= radius))
            return Vector3.Zero;
        float fade = radius > 0f ? 1f - distance / radius : 0f;
        Vector3 change = directionalForce * dt;
        if (distance > 0f)
            change -= offset / distance * (gravity * fade * dt);
        if (rotationSpeed != 0f)
        {
            Vector3 axis = owner.Transform.Up;
            Vector3 around = Vector3.Cross(axis, offset);
            if (around.SqrMagnitude > 0f)
                change += around.Normalized * (rotationSpeed * fade * dt);
        }
        if (drag > 0f)
            change -= velocity * Math.Min(1f, drag * dt);
        return change;
    }

    internal override void EnableStep()
    {
        base.EnableStep();
        if (!State.enabledFields.Contains(this))
            State.enabledFields.Add(this);
    }

    internal override void DisableStep()
    {
        State.enabledFields.Remove(this);
        base.DisableStep();
    }
}
