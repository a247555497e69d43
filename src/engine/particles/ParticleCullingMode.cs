namespace KilnEngine;

/// <summary>What a particle system does while it is off screen.</summary>
public enum ParticleCullingMode
{
    Automatic = 0,
    PauseAndCatchUp = 1,
    Pause = 2,
    AlwaysSimulate = 3,
}
