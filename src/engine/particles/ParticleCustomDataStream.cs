namespace KilnEngine;

/// <summary>A custom data stream of a particle system.</summary>
public enum ParticleCustomDataStream
{
    Custom1 = 0,
    Custom2 = 1,
}
