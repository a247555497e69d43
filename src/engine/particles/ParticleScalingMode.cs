namespace KilnEngine;

/// <summary>How a particle system follows its scene object's scale.</summary>
public enum ParticleScalingMode
{
    Hierarchy = 0,
    Local = 1,
    Shape = 2,
}
