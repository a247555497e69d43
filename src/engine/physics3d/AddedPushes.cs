using System;

namespace KilnEngine;

/// <summary>
/// The forces and torques a body was given since its last step, in every force mode, as its accumulated readings
/// report them: forces and accelerations as the force they take, impulses and velocity changes as the impulse they
/// take, spread over the step length the reading asks for.
/// </summary>
internal struct AddedPushes
{
    Vector3 force;
    Vector3 torque;
    Vector3 impulse;
    Vector3 angularImpulse;

    public void AddForce(Vector3 amount, ForceMode mode, float mass)
    {
        switch (mode)
        {
            case ForceMode.Force: force += amount; break;
            case ForceMode.Acceleration: force += amount * mass; break;
            case ForceMode.Impulse: impulse += amount; break;
            case ForceMode.VelocityChange: impulse += amount * mass; break;
        }
    }

    // An angular acceleration or change of spin takes the torque or angular impulse that the body's inertia, as it
    // stands in the world now, asks for it.
    public void AddTorque(Vector3 amount, ForceMode mode, WorldBody body)
    {
        switch (mode)
        {
            case ForceMode.Force: torque += amount; break;
            case ForceMode.Acceleration: torque += body.InertiaTimes(amount); break;
            case ForceMode.Impulse: angularImpulse += amount; break;
            case ForceMode.VelocityChange: angularImpulse += body.InertiaTimes(amount); break;
        }
    }

    /// <summary>The force, in newtons, that acts over a step of <paramref name="step"/> seconds.</summary>
    public readonly Vector3 ForceOver(float step) => force + impulse * (1f / RequireStep(step));

    /// <summary>The torque, in newton metres, that acts over a step of <paramref name="step"/> seconds.</summary>
    public readonly Vector3 TorqueOver(float step) => torque + angularImpulse * (1f / RequireStep(step));

    public void Clear() => this = default;

    static float RequireStep(float step)
    {
        if (!(step > 0) || !float.IsFinite(step))
            throw new ArgumentOutOfRangeException(nameof(step), step, "A step length must be positive and finite.");
        return step;
    }
}
