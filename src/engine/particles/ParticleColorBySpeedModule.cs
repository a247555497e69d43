using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The colour by speed module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleColorBySpeedModule
{
    readonly ParticleSystem? system;

    public ParticleColorBySpeedModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleColorBySpeedModule");

    public readonly bool Enabled { get => S.colorBySpeedEnabled; set => S.colorBySpeedEnabled = value; }
    public readonly ParticleGradient Color { get => S.colorBySpeedColor; set => S.colorBySpeedColor = value.Sampled(); }
    public readonly Vector2 SpeedRange { get => S.colorBySpeedSpeedRange; set => S.colorBySpeedSpeedRange = value; }
}
