namespace KilnEngine;

public partial class ParticleSystem
{
    /// <summary>One entry of the sub-emitters module: the system that emits, on which event, what it inherits and how likely.</summary>
    internal readonly record struct SubEmitter(ParticleSystem? System, ParticleSubEmitterKind Kind, ParticleSubEmitterProperties Inherited, float EmitProbability);
}
