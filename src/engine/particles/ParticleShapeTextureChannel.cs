namespace KilnEngine;

/// <summary>The texture channel that colours emitted particles.</summary>
public enum ParticleShapeTextureChannel
{
    Red = 0,
    Green = 1,
    Blue = 2,
    Alpha = 3,
}
