using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The custom data module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleCustomDataModule
{
    readonly ParticleSystem? system;

    public ParticleCustomDataModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleCustomDataModule");

    public readonly bool Enabled { get => S.customDataEnabled; set => S.customDataEnabled = value; }

    public readonly void SetMode(ParticleCustomDataStream stream, ParticleCustomDataMode mode) => S.customDataModes[ParticleSystem.StreamIndex(stream)] = mode;

    public readonly ParticleCustomDataMode GetMode(ParticleCustomDataStream stream) => S.customDataModes[ParticleSystem.StreamIndex(stream)];

    /// <summary>How many of the four vector components the stream fills, 0 to 4.</summary>
    public readonly void SetVectorComponentCount(ParticleCustomDataStream stream, int count) =>
        S.customDataComponentCounts[ParticleSystem.StreamIndex(stream)] = count is >= 0 and <= 4 ? count : throw new System.ArgumentOutOfRangeException(nameof(count), count, "A custom data vector has 0 to 4 components.");

    public readonly int GetVectorComponentCount(ParticleCustomDataStream stream) => S.customDataComponentCounts[ParticleSystem.StreamIndex(stream)];

    public readonly void SetVector(ParticleCustomDataStream stream, int component, ParticleCurve curve) => S.customDataVectors[ParticleSystem.ComponentIndex(stream, component)] = curve.Sampled();

    public readonly ParticleCurve GetVector(ParticleCustomDataStream stream, int component) => S.customDataVectors[ParticleSystem.ComponentIndex(stream, component)];

    public readonly void SetColor(ParticleCustomDataStream stream, ParticleGradient gradient) => S.customDataColors[ParticleSystem.StreamIndex(stream)] = gradient.Sampled();

    public readonly ParticleGradient GetColor(ParticleCustomDataStream stream) => S.customDataColors[ParticleSystem.StreamIndex(stream)];
}
