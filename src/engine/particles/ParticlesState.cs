namespace KilnEngine;

/// <summary>
/// All that particles keep for one engine run: the running systems, the enabled force fields, the default material and the buffer counts. The particles area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class ParticlesState
{
    public readonly ParticleSystem.Kept ParticleSystem = new();
    public readonly ParticleForceField.Kept ParticleForceField = new();
    public readonly ParticleSystemRenderer.Kept ParticleSystemRenderer = new();
}
