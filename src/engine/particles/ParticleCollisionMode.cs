namespace KilnEngine;

/// <summary>Whether particles collide in 3D or in 2D.</summary>
public enum ParticleCollisionMode
{
    Collision3D = 0,
    Collision2D = 1,
}
