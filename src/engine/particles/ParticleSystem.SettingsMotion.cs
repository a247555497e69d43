/*
 * Holds the stored settings for what moves a particle after its start: velocity, speed limits,
 * inherited velocity, forces and noise, together with the scaling of lifetime by emitter speed.
 * Every module switch here starts off. Curves come in two groups: those with an initialiser start
 * as a sampled constant, and those without start as the default ParticleCurve, so code reading
 * them has to accept both.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

// The settings of the modules, as the module views read and write them.
public partial class ParticleSystem
{
    // VelocityOverLifetime
    [Stored] internal bool velocityEnabled;
    [Stored] internal ParticleCurve velocityX;
    [Stored] internal ParticleCurve velocityY;
    [Stored] internal ParticleCurve velocityZ;
    [Stored] internal ParticleCurve velocityOrbitalX;
    [Stored] internal ParticleCurve velocityOrbitalY;
    [Stored] internal ParticleCurve velocityOrbitalZ;
    [Stored] internal ParticleCurve velocityOrbitalOffsetX;
    [Stored] internal ParticleCurve velocityOrbitalOffsetY;
    [Stored] internal ParticleCurve velocityOrbitalOffsetZ;
    [Stored] internal ParticleCurve velocityRadial;
    /// <summary>
    /// Starts at a constant 1, while the linear, orbital and radial curves above have no
    /// initialiser.
    /// </summary>
    [Stored] internal ParticleCurve velocitySpeedModifier = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleSimulationSpace velocitySpace;

    // LimitVelocityOverLifetime
    [Stored] internal bool limitEnabled;
    // With separate axes the x, y and z limits hold along each axis; without, the one limit holds on the speed.
    [Stored] internal ParticleCurve limitLimitX = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve limitLimitY = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve limitLimitZ = ParticleCurve.Constant(1f).Sampled();
    /// <summary>
    /// A separate field from the three axis limits. They start equal at 1, but setting this one
    /// leaves the others as they were.
    /// </summary>
    [Stored] internal ParticleCurve limitLimit = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal float limitDampen = 1f;
    [Stored] internal bool limitSeparateAxes;
    /// <summary>
    /// Has no initialiser, so it starts as the enum member with value 0, as velocitySpace and
    /// forceSpace do; reordering ParticleSimulationSpace would change all three defaults.
    /// </summary>
    [Stored] internal ParticleSimulationSpace limitSpace;
    [Stored] internal ParticleCurve limitDrag;
    [Stored] internal bool limitMultiplyDragByParticleSize = true;
    [Stored] internal bool limitMultiplyDragByParticleVelocity = true;

    // InheritVelocity
    [Stored] internal bool inheritEnabled;
    [Stored] internal ParticleInheritVelocityMode inheritMode;
    /// <summary>
    /// An explicit constant 0 passed through Sampled(), which is not the same starting state as the
    /// force curves, left at their type's default.
    /// </summary>
    [Stored] internal ParticleCurve inheritCurve = ParticleCurve.Constant(0f).Sampled();

    // LifetimeByEmitterSpeed
    [Stored] internal bool lifetimeBySpeedEnabled;
    [Stored] internal ParticleCurve lifetimeBySpeedCurve = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal Vector2 lifetimeBySpeedRange = new Vector2(0f, 1f);

    // ForceOverLifetime
    [Stored] internal bool forceEnabled;
    [Stored] internal ParticleCurve forceX;
    [Stored] internal ParticleCurve forceY;
    [Stored] internal ParticleCurve forceZ;
    [Stored] internal ParticleSimulationSpace forceSpace;
    [Stored] internal bool forceRandomised;

    // ExternalForces
    [Stored] internal bool externalForcesEnabled;
    [Stored] internal ParticleCurve externalForcesMultiplierCurve = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleSceneObjectFilter externalForcesInfluenceFilter;
    /// <summary>
    /// All 32 bits are set, so every layer starts included: bit 5 is 32, and -1 &amp; 32 gives 32.
    /// </summary>
    [Stored] internal LayerMask externalForcesInfluenceMask = new LayerMask { value = -1 };
    /// <summary>
    /// Starts as an empty list, but its entries may be null and need a check one by one.
    /// </summary>
    [Stored] internal List<ParticleForceField?> externalForcesInfluences = [];

    // Noise
    [Stored] internal bool noiseEnabled;
    [Stored] internal bool noiseSeparateAxes;
    // One strength and one remap for all axes; with separate axes, x, y and z each have their own.
    [Stored] internal ParticleCurve noiseStrength = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve noiseStrengthX = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve noiseStrengthY = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve noiseStrengthZ = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal float noiseFrequency = 0.5f;
    [Stored] internal bool noiseDamping = true;
    /// <summary>
    /// One octave by default, so the multiplier and scale below have no second octave to describe
    /// until this is raised. Their values, 0.5 and 2, are the common fractal noise pairing of half
    /// the strength at twice the frequency.
    /// </summary>
    [Stored] internal int noiseOctaveCount = 1;
    [Stored] internal float noiseOctaveMultiplier = 0.5f;
    [Stored] internal float noiseOctaveScale = 2f;
    [Stored] internal ParticleNoiseQuality noiseQuality = ParticleNoiseQuality.High;
    [Stored] internal ParticleCurve noiseScrollSpeed;
    /// <summary>
    /// Off by default and separate from noiseEnabled; the remap curves below hold a constant 1
    /// whether or not it is set.
    /// </summary>
    [Stored] internal bool noiseRemapEnabled;
    [Stored] internal ParticleCurve noiseRemap = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve noiseRemapX = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve noiseRemapY = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve noiseRemapZ = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve noisePositionAmount = ParticleCurve.Constant(1f).Sampled();
    /// <summary>
    /// Rotation and size amounts have no initialiser, unlike the position amount, which starts at a
    /// constant 1.
    /// </summary>
    [Stored] internal ParticleCurve noiseRotationAmount;
    [Stored] internal ParticleCurve noiseSizeAmount;
}
