namespace KilnEngine;

/// <summary>How a texture sheet animation picks its row.</summary>
public enum ParticleAnimationRowMode
{
    Custom = 0,
    Random = 1,
    MeshIndex = 2,
}
