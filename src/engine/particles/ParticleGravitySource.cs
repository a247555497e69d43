namespace KilnEngine;

/// <summary>Where a particle system takes gravity from.</summary>
public enum ParticleGravitySource
{
    Physics3D = 0,
    Physics2D = 1,
}
