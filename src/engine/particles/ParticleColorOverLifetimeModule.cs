using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The colour over lifetime module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleColorOverLifetimeModule
{
    readonly ParticleSystem? system;

    public ParticleColorOverLifetimeModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleColorOverLifetimeModule");

    public readonly bool Enabled { get => S.colorOverLifetimeEnabled; set => S.colorOverLifetimeEnabled = value; }
    public readonly ParticleGradient Color { get => S.colorOverLifetimeColor; set => S.colorOverLifetimeColor = value.Sampled(); }
}
