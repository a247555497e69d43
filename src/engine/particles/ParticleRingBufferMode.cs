namespace KilnEngine;

/// <summary>How a full particle system reuses its particles.</summary>
public enum ParticleRingBufferMode
{
    Disabled = 0,
    PauseUntilReplaced = 1,
    LoopUntilReplaced = 2,
}
