using System;

namespace KilnEngine;

/// <summary>When a source or a listener measures its motion for the Doppler shift.</summary>
static class AudioVelocity
{
    public static AudioVelocityUpdateMode Checked(AudioVelocityUpdateMode mode) =>
        Enum.IsDefined(mode) ? mode : throw new ArgumentOutOfRangeException(nameof(mode), mode, "Not a velocity update mode.");

    /// <summary>
    /// True when the motion is measured in the physics steps: always in the fixed mode, and in the automatic mode on
    /// an object that a rigid body carries (its own or one above it), since the body moves it only in those steps.
    /// </summary>
    public static bool InSteps(AudioVelocityUpdateMode mode, SceneObject? owner) =>
        mode == AudioVelocityUpdateMode.Fixed
        || mode == AudioVelocityUpdateMode.Auto && owner is { IsAlive: true }
            && (owner.GetComponentInParent<RigidBody>() is not null || owner.GetComponentInParent<RigidBody2D>() is not null);
}
