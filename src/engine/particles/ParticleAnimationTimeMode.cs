namespace KilnEngine;

/// <summary>What drives a texture sheet animation.</summary>
public enum ParticleAnimationTimeMode
{
    Lifetime = 0,
    Speed = 1,
    FramesPerSecond = 2,
}
