namespace KilnEngine;

/// <summary>The trigger module: particles inside or outside its colliders are told of, and are killed or kept as it says.</summary>
internal sealed class ParticleTriggerStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.triggerEnabled && system.triggerColliders.Count > 0;

    public override void Run(ParticleStepFrame step) => system.Overlap(step.Particles, step.ToWorld);
}
