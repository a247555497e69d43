using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The lights module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleLightsModule
{
    readonly ParticleSystem? system;

    public ParticleLightsModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleLightsModule");

    public readonly bool Enabled { get => S.lightsEnabled; set => S.lightsEnabled = value; }
    public readonly float Ratio { get => S.lightsRatio; set => S.lightsRatio = value; }
    public readonly bool UseRandomDistribution { get => S.lightsUseRandomDistribution; set => S.lightsUseRandomDistribution = value; }
    public readonly Light? Light { get => S.lightsLight; set => S.lightsLight = value; }
    public readonly bool UseParticleColor { get => S.lightsUseParticleColor; set => S.lightsUseParticleColor = value; }
    public readonly bool SizeAffectsRange { get => S.lightsSizeAffectsRange; set => S.lightsSizeAffectsRange = value; }
    public readonly bool AlphaAffectsIntensity { get => S.lightsAlphaAffectsIntensity; set => S.lightsAlphaAffectsIntensity = value; }
    public readonly ParticleCurve Range { get => S.lightsRange; set => S.lightsRange = value.Sampled(); }
    public readonly float RangeMultiplier { get => S.lightsRange.Multiplier; set => S.lightsRange.Multiplier = value; }
    public readonly ParticleCurve Intensity { get => S.lightsIntensity; set => S.lightsIntensity = value.Sampled(); }
    public readonly float IntensityMultiplier { get => S.lightsIntensity.Multiplier; set => S.lightsIntensity.Multiplier = value; }
    public readonly int MaximumLights { get => S.lightsMaximumLights; set => S.lightsMaximumLights = value; }
}
