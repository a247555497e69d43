namespace KilnEngine;

/// <summary>The collision module: particles meet the planes or the world's colliders, bounce, lose life and may die.</summary>
internal sealed class ParticleCollisionStep(ParticleSystem system) : ParticleStepModule(system)
{
    public override bool IsOn => system.collisionEnabled;

    public override void Run(ParticleStepFrame step) => system.Collide(step.Particles, step.Dt, step.ToWorld, step.FromWorld);
}
