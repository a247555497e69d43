/*
 * Gives access to a particle system's velocity settings through a struct that holds only a
 * reference to that system. Each setting is read from and written to the system's own velocity
 * fields by way of S, so two copies made for one system see each other's changes at once. Whole
 * curves pass through Sampled before they are stored, while the multipliers change the curve
 * already in place.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The velocity over lifetime module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleVelocityOverLifetimeModule
{
    /// <summary>
    /// The struct's only state; it is null in a default struct, which skips the constructor.
    /// </summary>
    readonly ParticleSystem? system;

    public ParticleVelocityOverLifetimeModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    /// <summary>
    /// Each setting goes through here, so a default struct throws the NoSystem error on its first
    /// read or write, not a bare null reference. System reads the field directly and can be tested
    /// for null first.
    /// </summary>
    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleVelocityOverLifetimeModule");

    /// <summary>
    /// The setters can be readonly because they change the system and not the struct, so a call
    /// through a readonly field needs no defensive copy.
    /// </summary>
    public readonly bool Enabled { get => S.velocityEnabled; set => S.velocityEnabled = value; }
    /// <summary>
    /// The system keeps what Sampled returns, not the curve as given; a further curve property
    /// needs the same call in its setter.
    /// </summary>
    public readonly ParticleCurve X { get => S.velocityX; set => S.velocityX = value.Sampled(); }
    public readonly ParticleCurve Y { get => S.velocityY; set => S.velocityY = value.Sampled(); }
    public readonly ParticleCurve Z { get => S.velocityZ; set => S.velocityZ = value.Sampled(); }
    /// <summary>
    /// Written into the stored curve without another Sampled call. Setting X afterwards replaces
    /// that curve, and its multiplier with it.
    /// </summary>
    public readonly float XMultiplier { get => S.velocityX.Multiplier; set => S.velocityX.Multiplier = value; }
    public readonly float YMultiplier { get => S.velocityY.Multiplier; set => S.velocityY.Multiplier = value; }
    public readonly float ZMultiplier { get => S.velocityZ.Multiplier; set => S.velocityZ.Multiplier = value; }
    public readonly ParticleCurve OrbitalX { get => S.velocityOrbitalX; set => S.velocityOrbitalX = value.Sampled(); }
    public readonly ParticleCurve OrbitalY { get => S.velocityOrbitalY; set => S.velocityOrbitalY = value.Sampled(); }
    public readonly ParticleCurve OrbitalZ { get => S.velocityOrbitalZ; set => S.velocityOrbitalZ = value.Sampled(); }
    public readonly float OrbitalXMultiplier { get => S.velocityOrbitalX.Multiplier; set => S.velocityOrbitalX.Multiplier = value; }
    public readonly float OrbitalYMultiplier { get => S.velocityOrbitalY.Multiplier; set => S.velocityOrbitalY.Multiplier = value; }
    public readonly float OrbitalZMultiplier { get => S.velocityOrbitalZ.Multiplier; set => S.velocityOrbitalZ.Multiplier = value; }
    public readonly ParticleCurve OrbitalOffsetX { get => S.velocityOrbitalOffsetX; set => S.velocityOrbitalOffsetX = value.Sampled(); }
    public readonly ParticleCurve OrbitalOffsetY { get => S.velocityOrbitalOffsetY; set => S.velocityOrbitalOffsetY = value.Sampled(); }
    public readonly ParticleCurve OrbitalOffsetZ { get => S.velocityOrbitalOffsetZ; set => S.velocityOrbitalOffsetZ = value.Sampled(); }
    public readonly float OrbitalOffsetXMultiplier { get => S.velocityOrbitalOffsetX.Multiplier; set => S.velocityOrbitalOffsetX.Multiplier = value; }
    public readonly float OrbitalOffsetYMultiplier { get => S.velocityOrbitalOffsetY.Multiplier; set => S.velocityOrbitalOffsetY.Multiplier = value; }
    public readonly float OrbitalOffsetZMultiplier { get => S.velocityOrbitalOffsetZ.Multiplier; set => S.velocityOrbitalOffsetZ.Multiplier = value; }
    public readonly ParticleCurve Radial { get => S.velocityRadial; set => S.velocityRadial = value.Sampled(); }
    public readonly float RadialMultiplier { get => S.velocityRadial.Multiplier; set => S.velocityRadial.Multiplier = value; }
    public readonly ParticleCurve SpeedModifier { get => S.velocitySpeedModifier; set => S.velocitySpeedModifier = value.Sampled(); }
    public readonly float SpeedModifierMultiplier { get => S.velocitySpeedModifier.Multiplier; set => S.velocitySpeedModifier.Multiplier = value; }
    public readonly ParticleSimulationSpace Space { get => S.velocitySpace; set => S.velocitySpace = value; }
}
