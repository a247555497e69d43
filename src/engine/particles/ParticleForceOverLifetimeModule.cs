using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The force over lifetime module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleForceOverLifetimeModule
{
    readonly ParticleSystem? system;

    public ParticleForceOverLifetimeModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleForceOverLifetimeModule");

    public readonly bool Enabled { get => S.forceEnabled; set => S.forceEnabled = value; }
    public readonly ParticleCurve X { get => S.forceX; set => S.forceX = value.Sampled(); }
    public readonly ParticleCurve Y { get => S.forceY; set => S.forceY = value.Sampled(); }
    public readonly ParticleCurve Z { get => S.forceZ; set => S.forceZ = value.Sampled(); }
    public readonly float XMultiplier { get => S.forceX.Multiplier; set => S.forceX.Multiplier = value; }
    public readonly float YMultiplier { get => S.forceY.Multiplier; set => S.forceY.Multiplier = value; }
    public readonly float ZMultiplier { get => S.forceZ.Multiplier; set => S.forceZ.Multiplier = value; }
    public readonly ParticleSimulationSpace Space { get => S.forceSpace; set => S.forceSpace = value; }
    public readonly bool Randomised { get => S.forceRandomised; set => S.forceRandomised = value; }
}
