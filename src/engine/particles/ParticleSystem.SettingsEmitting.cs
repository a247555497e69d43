/*
 * Holds the stored settings for a particle's birth: its main start values, the rate and bursts of
 * emission, and the shape it starts on. SampleShape turns the shape fields into a start position
 * and direction in the emitter's space, and clamps several of them as it reads, since the fields
 * take whatever is stored. It also leaves shapeUv behind, which ApplyShapeTexture reads to drop or
 * tint the particle, so the two have to run in that order for the same particle.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

// The settings of the modules, as the module views read and write them.
public partial class ParticleSystem
{
    // Main
    [Stored] internal Vector3 emitterVelocity;
    [Stored] internal float duration = 5f;
    [Stored] internal bool loop = true;
    [Stored] internal bool prewarm;
    [Stored] internal ParticleCurve startDelay;
    [Stored] internal ParticleCurve startLifetime = ParticleCurve.Constant(5f).Sampled();
    [Stored] internal ParticleCurve startSpeed = ParticleCurve.Constant(5f).Sampled();
    [Stored] internal bool startSize3D;
    // The one size of every axis; with sizes per axis, x, y and z each have their own.
    [Stored] internal ParticleCurve startSize = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve startSizeX = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve startSizeY = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve startSizeZ = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal bool startRotation3D;
    // The turn about the view (z) axis; with turns per axis, x, y and z each have their own.
    [Stored] internal ParticleCurve startRotation;
    [Stored] internal ParticleCurve startRotationZ;
    [Stored] internal ParticleCurve startRotationX;
    [Stored] internal ParticleCurve startRotationY;
    [Stored] internal float flipRotation;
    [Stored] internal ParticleGradient startColor = ParticleGradient.Of(Color.White).Sampled();
    [Stored] internal ParticleGravitySource gravitySource;
    [Stored] internal ParticleCurve gravityModifier;
    [Stored] internal ParticleSimulationSpace simulationSpace;
    [Stored] internal Transform? customSimulationSpace;
    [Stored] internal float simulationSpeed = 1f;
    [Stored] internal bool useUnscaledTime;
    [Stored] internal ParticleScalingMode scalingMode = ParticleScalingMode.Local;
    [Stored] internal bool playAtCreation = true;
    [Stored] internal int maximumParticles = 1000;
    [Stored] internal ParticleEmitterVelocityMode emitterVelocityMode;
    [Stored] internal ParticleStopAction stopAction;
    [Stored] internal ParticleRingBufferMode ringBufferMode;
    [Stored] internal Vector2 ringBufferLoopRange = new Vector2(0f, 1f);
    [Stored] internal ParticleCullingMode cullingMode;

    // Emission
    [Stored] internal bool emissionEnabled = true;
    /// <summary>
    /// Spread also passes this curve's Multiplier to the arc, radius and mesh spreads, so the rate
    /// is an input to the shape as well as to emission.
    /// </summary>
    [Stored] internal ParticleCurve emissionRateOverTime = ParticleCurve.Constant(10f).Sampled();
    [Stored] internal ParticleCurve emissionRateOverDistance;
    [Stored] internal List<ParticleBurst> emissionBursts = [];

    // Shape
    [Stored] internal bool shapeEnabled = true;
    [Stored] internal ParticleShapeKind shapeShapeType = ParticleShapeKind.Cone;
    /// <summary>
    /// Blends towards a random unit vector, capped at 1. This runs before the spherical blend, so a
    /// spherical amount of 1 replaces its result unless the position is the origin.
    /// </summary>
    [Stored] internal float shapeRandomDirectionAmount;
    [Stored] internal float shapeSphericalDirectionAmount;
    /// <summary>
    /// Has no upper cap: 2 shifts the start by up to 2 units, before shapeScale is applied. The
    /// direction is already settled by then and does not change.
    /// </summary>
    [Stored] internal float shapeRandomPositionAmount;
    [Stored] internal bool shapeAlignToDirection;
    [Stored] internal float shapeRadius = 1f;
    [Stored] internal ParticleShapeMultiMode shapeRadiusMode;
    [Stored] internal float shapeRadiusSpread;
    [Stored] internal ParticleCurve shapeRadiusSpeed = ParticleCurve.Constant(1f).Sampled();
    /// <summary>
    /// Share of the radius that is filled, counted from the rim inwards. Reach gives 1 - thickness
    /// * (1 - f), so 0.5 with f = 0.4 lands at 0.7 of the radius, and 0 stays on the rim.
    /// </summary>
    [Stored] internal float shapeRadiusThickness = 1f;
    /// <summary>
    /// Degrees at the rim, clamped to 0 .. 90 and scaled by the reach: 25 at half the radius tilts
    /// by 12.5.
    /// </summary>
    [Stored] internal float shapeAngle = 25f;
    [Stored] internal float shapeLength = 5f;
    /// <summary>
    /// Per axis, clamped to 0 .. 1 and used by BoxShell and BoxEdge: 0.5 puts the point 0.25 to 0.5
    /// from the centre.
    /// </summary>
    [Stored] internal Vector3 shapeBoxThickness;
    [Stored] internal ParticleMeshShapeKind shapeMeshShapeType;
    [Stored] internal Mesh? shapeMesh;
    [Stored] internal MeshRenderer? shapeMeshRenderer;
    [Stored] internal SkinnedMeshRenderer? shapeSkinnedMeshRenderer;
    [Stored] internal Sprite? shapeSprite;
    [Stored] internal SpriteRenderer? shapeSpriteRenderer;
    [Stored] internal bool shapeUseMeshMaterialIndex;
    [Stored] internal int shapeMeshMaterialIndex;
    [Stored] internal bool shapeUseMeshColors = true;
    [Stored] internal float shapeNormalOffset;
    [Stored] internal ParticleShapeMultiMode shapeMeshSpawnMode;
    [Stored] internal float shapeMeshSpawnSpread;
    [Stored] internal ParticleCurve shapeMeshSpawnSpeed = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal float shapeArc = 360f;
    [Stored] internal ParticleShapeMultiMode shapeArcMode;
    [Stored] internal float shapeArcSpread;
    [Stored] internal ParticleCurve shapeArcSpeed = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal float shapeDonutRadius = 0.2f;
    [Stored] internal Vector3 shapePosition;
    [Stored] internal Vector3 shapeRotation;
    /// <summary>
    /// Scales the position only; the direction is turned by shapeRotation but not scaled.
    /// </summary>
    [Stored] internal Vector3 shapeScale = Vector3.One;
    [Stored] internal Texture2D? shapeTexture;
    [Stored] internal ParticleShapeTextureChannel shapeTextureClipChannel = ParticleShapeTextureChannel.Alpha;
    /// <summary>
    /// The test is strictly below, so a texel equal to the threshold keeps its particle.
    /// </summary>
    [Stored] internal float shapeTextureClipThreshold;
    [Stored] internal bool shapeTextureColorAffectsParticles = true;
    [Stored] internal bool shapeTextureAlphaAffectsParticles = true;
    [Stored] internal bool shapeTextureBilinearFiltering;
    [Stored] internal int shapeTextureUVChannel;
}
