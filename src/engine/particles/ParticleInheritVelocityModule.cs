using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The inherit velocity module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleInheritVelocityModule
{
    readonly ParticleSystem? system;

    public ParticleInheritVelocityModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleInheritVelocityModule");

    public readonly bool Enabled { get => S.inheritEnabled; set => S.inheritEnabled = value; }
    public readonly ParticleInheritVelocityMode Mode { get => S.inheritMode; set => S.inheritMode = value; }
    public readonly ParticleCurve Curve { get => S.inheritCurve; set => S.inheritCurve = value.Sampled(); }
    public readonly float CurveMultiplier { get => S.inheritCurve.Multiplier; set => S.inheritCurve.Multiplier = value; }
}
