using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The rotation by speed module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleRotationBySpeedModule
{
    readonly ParticleSystem? system;

    public ParticleRotationBySpeedModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleRotationBySpeedModule");

    public readonly bool Enabled { get => S.rotationBySpeedEnabled; set => S.rotationBySpeedEnabled = value; }
    public readonly ParticleCurve X { get => S.rotationBySpeedX; set => S.rotationBySpeedX = value.Sampled(); }
    public readonly float XMultiplier { get => S.rotationBySpeedX.Multiplier; set => S.rotationBySpeedX.Multiplier = value; }
    public readonly ParticleCurve Y { get => S.rotationBySpeedY; set => S.rotationBySpeedY = value.Sampled(); }
    public readonly float YMultiplier { get => S.rotationBySpeedY.Multiplier; set => S.rotationBySpeedY.Multiplier = value; }
    public readonly ParticleCurve Z { get => S.rotationBySpeedZ; set => S.rotationBySpeedZ = value.Sampled(); }
    public readonly float ZMultiplier { get => S.rotationBySpeedZ.Multiplier; set => S.rotationBySpeedZ.Multiplier = value; }
    public readonly bool SeparateAxes { get => S.rotationBySpeedSeparateAxes; set => S.rotationBySpeedSeparateAxes = value; }
    public readonly Vector2 SpeedRange { get => S.rotationBySpeedSpeedRange; set => S.rotationBySpeedSpeedRange = value; }
}
