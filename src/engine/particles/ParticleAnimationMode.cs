namespace KilnEngine;

/// <summary>Whether a texture sheet animation uses a grid or sprites.</summary>
public enum ParticleAnimationMode
{
    Grid = 0,
    Sprites = 1,
}
