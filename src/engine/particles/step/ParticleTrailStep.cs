namespace KilnEngine;

/// <summary>The trails module: each particle's trail gains its head, and trails left by dead particles fade out.</summary>
internal sealed class ParticleTrailStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.trailEnabled || system.LooseTrails.Count > 0;

    public override void Run(ParticleStepFrame step) => system.RecordTrails(step.Particles, step.ToWorld, step.Dt);
}
