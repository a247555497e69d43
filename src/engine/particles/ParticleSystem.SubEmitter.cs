using System.Runtime.InteropServices;

namespace KilnEngine;

public partial class ParticleSystem
{
    /// <summary>One entry of the sub-emitters module: the system that emits, on which event, what it inherits and how likely.</summary>
    [StructLayout(LayoutKind.Sequential)]
    internal struct SubEmitter(ParticleSystem? system, ParticleSubEmitterKind kind, ParticleSubEmitterProperties inherited, float emitProbability)
    {
        public ParticleSystem? System = system;
        public ParticleSubEmitterKind Kind = kind;
        public ParticleSubEmitterProperties Inherited = inherited;
        public float EmitProbability = emitProbability;
    }
}
