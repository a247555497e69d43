namespace KilnEngine;

/// <summary>Which force fields affect a particle system.</summary>
public enum ParticleSceneObjectFilter
{
    LayerMask = 0,
    List = 1,
    LayerMaskAndList = 2,
}
