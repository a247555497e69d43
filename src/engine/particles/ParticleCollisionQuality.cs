namespace KilnEngine;

/// <summary>The quality of particle collisions.</summary>
public enum ParticleCollisionQuality
{
    High = 0,
    Medium = 1,
    Low = 2,
}
