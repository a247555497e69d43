namespace KilnEngine;

/// <summary>What particles collide with.</summary>
public enum ParticleCollisionKind
{
    Planes = 0,
    World = 1,
}
