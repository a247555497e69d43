/*
 * Lets callers read and change the noise settings of a ParticleSystem without keeping any of them
 * in the struct. S supplies the system or throws, and each property then works on one noise member
 * of it. There are two families of curves, strength and remap, each with one general curve and one
 * per axis, followed by the amounts for position, rotation and size. Assigning a curve stores what
 * Sampled() returns, whereas a multiplier property edits the stored curve, so it must be set after
 * the curve to last.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The noise module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleNoiseModule
{
    /// <summary>
    /// The struct's only field, so copying the module copies one reference and none of the noise
    /// settings.
    /// </summary>
    readonly ParticleSystem? system;

    public ParticleNoiseModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    /// <summary>
    /// Throws for a default instance on reads as well as writes; test System for null first where a
    /// module may be unset.
    /// </summary>
    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleNoiseModule");

    public readonly bool Enabled { get => S.noiseEnabled; set => S.noiseEnabled = value; }
    /// <summary>
    /// Shared by both families as far as this module goes: there is one such flag, and no second
    /// one for the remap curves.
    /// </summary>
    public readonly bool SeparateAxes { get => S.noiseSeparateAxes; set => S.noiseSeparateAxes = value; }
    /// <summary>
    /// Independent of StrengthX, StrengthY and StrengthZ, which keep their curves when this one is
    /// replaced.
    /// </summary>
    public readonly ParticleCurve Strength { get => S.noiseStrength; set => S.noiseStrength = value.Sampled(); }
    public readonly float StrengthMultiplier { get => S.noiseStrength.Multiplier; set => S.noiseStrength.Multiplier = value; }
    public readonly ParticleCurve StrengthX { get => S.noiseStrengthX; set => S.noiseStrengthX = value.Sampled(); }
    public readonly float StrengthXMultiplier { get => S.noiseStrengthX.Multiplier; set => S.noiseStrengthX.Multiplier = value; }
    public readonly ParticleCurve StrengthY { get => S.noiseStrengthY; set => S.noiseStrengthY = value.Sampled(); }
    public readonly float StrengthYMultiplier { get => S.noiseStrengthY.Multiplier; set => S.noiseStrengthY.Multiplier = value; }
    public readonly ParticleCurve StrengthZ { get => S.noiseStrengthZ; set => S.noiseStrengthZ = value.Sampled(); }
    public readonly float StrengthZMultiplier { get => S.noiseStrengthZ.Multiplier; set => S.noiseStrengthZ.Multiplier = value; }
    public readonly float Frequency { get => S.noiseFrequency; set => S.noiseFrequency = value; }
    public readonly bool Damping { get => S.noiseDamping; set => S.noiseDamping = value; }
    /// <summary>
    /// Assigned as given, with no clamping in this setter, and so are the octave multiplier and
    /// scale.
    /// </summary>
    public readonly int OctaveCount { get => S.noiseOctaveCount; set => S.noiseOctaveCount = value; }
    public readonly float OctaveMultiplier { get => S.noiseOctaveMultiplier; set => S.noiseOctaveMultiplier = value; }
    public readonly float OctaveScale { get => S.noiseOctaveScale; set => S.noiseOctaveScale = value; }
    /// <summary>How many axes the noise field varies along: x only (low), x and y (medium), or all three (high).</summary>
    public readonly ParticleNoiseQuality Quality { get => S.noiseQuality; set => S.noiseQuality = value; }
    public readonly ParticleCurve ScrollSpeed { get => S.noiseScrollSpeed; set => S.noiseScrollSpeed = value.Sampled(); }
    public readonly float ScrollSpeedMultiplier { get => S.noiseScrollSpeed.Multiplier; set => S.noiseScrollSpeed.Multiplier = value; }
    /// <summary>
    /// Turning this off leaves the remap curves stored, so turning it on again brings back the same
    /// ones.
    /// </summary>
    public readonly bool RemapEnabled { get => S.noiseRemapEnabled; set => S.noiseRemapEnabled = value; }
    public readonly ParticleCurve Remap { get => S.noiseRemap; set => S.noiseRemap = value.Sampled(); }
    public readonly float RemapMultiplier { get => S.noiseRemap.Multiplier; set => S.noiseRemap.Multiplier = value; }
    public readonly ParticleCurve RemapX { get => S.noiseRemapX; set => S.noiseRemapX = value.Sampled(); }
    public readonly float RemapXMultiplier { get => S.noiseRemapX.Multiplier; set => S.noiseRemapX.Multiplier = value; }
    public readonly ParticleCurve RemapY { get => S.noiseRemapY; set => S.noiseRemapY = value.Sampled(); }
    public readonly float RemapYMultiplier { get => S.noiseRemapY.Multiplier; set => S.noiseRemapY.Multiplier = value; }
    public readonly ParticleCurve RemapZ { get => S.noiseRemapZ; set => S.noiseRemapZ = value.Sampled(); }
    public readonly float RemapZMultiplier { get => S.noiseRemapZ.Multiplier; set => S.noiseRemapZ.Multiplier = value; }
    /// <summary>
    /// The three amounts have no multiplier property, unlike the curves above, so scaling one means
    /// assigning a new curve, which is sampled again.
    /// </summary>
    public readonly ParticleCurve PositionAmount { get => S.noisePositionAmount; set => S.noisePositionAmount = value.Sampled(); }
    public readonly ParticleCurve RotationAmount { get => S.noiseRotationAmount; set => S.noiseRotationAmount = value.Sampled(); }
    public readonly ParticleCurve SizeAmount { get => S.noiseSizeAmount; set => S.noiseSizeAmount = value.Sampled(); }
}
