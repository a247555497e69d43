using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The size over lifetime module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleSizeOverLifetimeModule
{
    readonly ParticleSystem? system;

    public ParticleSizeOverLifetimeModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleSizeOverLifetimeModule");

    public readonly bool Enabled { get => S.sizeOverLifetimeEnabled; set => S.sizeOverLifetimeEnabled = value; }
    public readonly ParticleCurve Size { get => S.sizeOverLifetimeSize; set => S.sizeOverLifetimeSize = value.Sampled(); }
    public readonly float SizeMultiplier { get => S.sizeOverLifetimeSize.Multiplier; set => S.sizeOverLifetimeSize.Multiplier = value; }
    public readonly ParticleCurve X { get => S.sizeOverLifetimeX; set => S.sizeOverLifetimeX = value.Sampled(); }
    public readonly float XMultiplier { get => S.sizeOverLifetimeX.Multiplier; set => S.sizeOverLifetimeX.Multiplier = value; }
    public readonly ParticleCurve Y { get => S.sizeOverLifetimeY; set => S.sizeOverLifetimeY = value.Sampled(); }
    public readonly float YMultiplier { get => S.sizeOverLifetimeY.Multiplier; set => S.sizeOverLifetimeY.Multiplier = value; }
    public readonly ParticleCurve Z { get => S.sizeOverLifetimeZ; set => S.sizeOverLifetimeZ = value.Sampled(); }
    public readonly float ZMultiplier { get => S.sizeOverLifetimeZ.Multiplier; set => S.sizeOverLifetimeZ.Multiplier = value; }
    public readonly bool SeparateAxes { get => S.sizeOverLifetimeSeparateAxes; set => S.sizeOverLifetimeSeparateAxes = value; }
}
