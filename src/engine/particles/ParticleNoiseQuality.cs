namespace KilnEngine;

/// <summary>The quality of particle noise.</summary>
public enum ParticleNoiseQuality
{
    Low = 0,
    Medium = 1,
    High = 2,
}
