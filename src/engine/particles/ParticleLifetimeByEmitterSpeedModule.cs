using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The lifetime by emitter speed module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleLifetimeByEmitterSpeedModule
{
    readonly ParticleSystem? system;

    public ParticleLifetimeByEmitterSpeedModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleLifetimeByEmitterSpeedModule");

    public readonly bool Enabled { get => S.lifetimeBySpeedEnabled; set => S.lifetimeBySpeedEnabled = value; }
    public readonly ParticleCurve Curve { get => S.lifetimeBySpeedCurve; set => S.lifetimeBySpeedCurve = value.Sampled(); }
    public readonly float CurveMultiplier { get => S.lifetimeBySpeedCurve.Multiplier; set => S.lifetimeBySpeedCurve.Multiplier = value; }
    public readonly Vector2 Range { get => S.lifetimeBySpeedRange; set => S.lifetimeBySpeedRange = value; }
}
