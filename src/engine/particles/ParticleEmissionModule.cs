using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The emission module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleEmissionModule
{
    readonly ParticleSystem? system;

    public ParticleEmissionModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleEmissionModule");

    public readonly bool Enabled { get => S.emissionEnabled; set => S.emissionEnabled = value; }
    public readonly ParticleCurve RateOverTime { get => S.emissionRateOverTime; set => S.emissionRateOverTime = value.Sampled(); }
    public readonly float RateOverTimeMultiplier { get => S.emissionRateOverTime.Multiplier; set => S.emissionRateOverTime.Multiplier = value; }
    public readonly ParticleCurve RateOverDistance { get => S.emissionRateOverDistance; set => S.emissionRateOverDistance = value.Sampled(); }
    public readonly float RateOverDistanceMultiplier { get => S.emissionRateOverDistance.Multiplier; set => S.emissionRateOverDistance.Multiplier = value; }
    /// <summary>How many bursts; growing the list adds bursts of 30 particles at time 0 that fire once.</summary>
    public readonly int BurstCount { get => S.emissionBursts.Count; set => S.SetBurstCount(value); }

    public readonly void SetBurst(int index, ParticleBurst burst) => S.SetBurst(index, burst);

    public readonly ParticleBurst GetBurst(int index) => S.GetBurst(index);
}
