namespace KilnEngine;

/// <summary>Emits, moves and draws particles.</summary>
public class ParticleSystem : Component
{
}
