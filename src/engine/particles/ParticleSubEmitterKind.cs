namespace KilnEngine;

/// <summary>The event that makes a sub-emitter emit.</summary>
public enum ParticleSubEmitterKind
{
    Birth = 0,
    Collision = 1,
    Death = 2,
    Trigger = 3,
    Manual = 4,
}
