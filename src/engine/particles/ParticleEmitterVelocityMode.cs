namespace KilnEngine;

/// <summary>How a particle system measures its own velocity.</summary>
public enum ParticleEmitterVelocityMode
{
    Transform = 0,
    RigidBody = 1,
    Custom = 2,
}
