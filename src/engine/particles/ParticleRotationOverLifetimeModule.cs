using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The rotation over lifetime module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleRotationOverLifetimeModule
{
    readonly ParticleSystem? system;

    public ParticleRotationOverLifetimeModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleRotationOverLifetimeModule");

    public readonly bool Enabled { get => S.rotationOverLifetimeEnabled; set => S.rotationOverLifetimeEnabled = value; }
    public readonly ParticleCurve X { get => S.rotationOverLifetimeX; set => S.rotationOverLifetimeX = value.Sampled(); }
    public readonly float XMultiplier { get => S.rotationOverLifetimeX.Multiplier; set => S.rotationOverLifetimeX.Multiplier = value; }
    public readonly ParticleCurve Y { get => S.rotationOverLifetimeY; set => S.rotationOverLifetimeY = value.Sampled(); }
    public readonly float YMultiplier { get => S.rotationOverLifetimeY.Multiplier; set => S.rotationOverLifetimeY.Multiplier = value; }
    public readonly ParticleCurve Z { get => S.rotationOverLifetimeZ; set => S.rotationOverLifetimeZ = value.Sampled(); }
    public readonly float ZMultiplier { get => S.rotationOverLifetimeZ.Multiplier; set => S.rotationOverLifetimeZ.Multiplier = value; }
    public readonly bool SeparateAxes { get => S.rotationOverLifetimeSeparateAxes; set => S.rotationOverLifetimeSeparateAxes = value; }
}
