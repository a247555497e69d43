namespace KilnEngine;

/// <summary>
/// One module's share of the particle step: it reads its settings from the system it belongs to and runs one loop
/// over the particle arrays. The system runs its modules in a fixed order; one that is off is skipped whole.
/// </summary>
internal abstract class ParticleStepModule(ParticleSystem system)
{
    protected readonly ParticleSystem system = system;

    /// <summary>True when running now would change anything.</summary>
    public abstract bool IsOn { get; }

    public abstract void Run(ParticleStepFrame step);
}
