using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The size by speed module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleSizeBySpeedModule
{
    readonly ParticleSystem? system;

    public ParticleSizeBySpeedModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleSizeBySpeedModule");

    public readonly bool Enabled { get => S.sizeBySpeedEnabled; set => S.sizeBySpeedEnabled = value; }
    public readonly ParticleCurve Size { get => S.sizeBySpeedSize; set => S.sizeBySpeedSize = value.Sampled(); }
    public readonly float SizeMultiplier { get => S.sizeBySpeedSize.Multiplier; set => S.sizeBySpeedSize.Multiplier = value; }
    public readonly ParticleCurve X { get => S.sizeBySpeedX; set => S.sizeBySpeedX = value.Sampled(); }
    public readonly float XMultiplier { get => S.sizeBySpeedX.Multiplier; set => S.sizeBySpeedX.Multiplier = value; }
    public readonly ParticleCurve Y { get => S.sizeBySpeedY; set => S.sizeBySpeedY = value.Sampled(); }
    public readonly float YMultiplier { get => S.sizeBySpeedY.Multiplier; set => S.sizeBySpeedY.Multiplier = value; }
    public readonly ParticleCurve Z { get => S.sizeBySpeedZ; set => S.sizeBySpeedZ = value.Sampled(); }
    public readonly float ZMultiplier { get => S.sizeBySpeedZ.Multiplier; set => S.sizeBySpeedZ.Multiplier = value; }
    public readonly bool SeparateAxes { get => S.sizeBySpeedSeparateAxes; set => S.sizeBySpeedSeparateAxes = value; }
    public readonly Vector2 SpeedRange { get => S.sizeBySpeedSpeedRange; set => S.sizeBySpeedSpeedRange = value; }
}
