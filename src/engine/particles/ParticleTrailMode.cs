namespace KilnEngine;

/// <summary>Whether trails follow each particle or join them as ribbons.</summary>
public enum ParticleTrailMode
{
    PerParticle = 0,
    Ribbon = 1,
}
