/*
 * Holds the stored settings for how living particles look: colour, size, rotation, sheet
 * animation, lights, trails and custom data. Each module has its own switch, and all of them start
 * off. Several modules keep one value for all axes beside values for x, y and z, and these are
 * independent fields, so writing one does not update the others. Curves and gradients given an
 * initial value are passed through Sampled(), except the custom data colours.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

// The settings of the modules, as the module views read and write them.
public partial class ParticleSystem
{
    // ColorOverLifetime
    [Stored] internal bool colorOverLifetimeEnabled;
    [Stored] internal ParticleGradient colorOverLifetimeColor = ParticleGradient.Of(Color.White).Sampled();

    // ColorBySpeed
    [Stored] internal bool colorBySpeedEnabled;
    [Stored] internal ParticleGradient colorBySpeedColor = ParticleGradient.Of(Color.White).Sampled();
    /// <summary>
    /// The range starts as 0 in x and 1 in y. The size, rotation and sheet ranges repeat these
    /// numbers but are separate fields, so a change here does not carry over to them.
    /// </summary>
    [Stored] internal Vector2 colorBySpeedSpeedRange = new Vector2(0f, 1f);

    // SizeOverLifetime
    [Stored] internal bool sizeOverLifetimeEnabled;
    // One size for all axes; with separate axes, x, y and z each have their own.
    [Stored] internal ParticleCurve sizeOverLifetimeSize = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve sizeOverLifetimeX = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve sizeOverLifetimeY = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve sizeOverLifetimeZ = ParticleCurve.Constant(1f).Sampled();
    /// <summary>
    /// Off by default. The single curve and the three axis curves all start at a constant 1, so
    /// flipping this on untouched settings swaps between equal values.
    /// </summary>
    [Stored] internal bool sizeOverLifetimeSeparateAxes;

    // SizeBySpeed
    [Stored] internal bool sizeBySpeedEnabled;
    [Stored] internal ParticleCurve sizeBySpeedSize = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve sizeBySpeedX = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve sizeBySpeedY = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve sizeBySpeedZ = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal bool sizeBySpeedSeparateAxes;
    [Stored] internal Vector2 sizeBySpeedSpeedRange = new Vector2(0f, 1f);

    // RotationOverLifetime
    [Stored] internal bool rotationOverLifetimeEnabled;
    /// <summary>
    /// X and Y have no initialiser and start as the default ParticleCurve, without a Sampled()
    /// call; only Z gets a starting turn.
    /// </summary>
    [Stored] internal ParticleCurve rotationOverLifetimeX;
    [Stored] internal ParticleCurve rotationOverLifetimeY;
    /// <summary>
    /// Written in radians: pi / 4 is about 0.785, or 45 degrees. The shape's rotation, by contrast,
    /// goes through Quaternion.Euler, so the two cannot be copied across without converting.
    /// </summary>
    [Stored] internal ParticleCurve rotationOverLifetimeZ = ParticleCurve.Constant(MathF.PI / 4f).Sampled();
    [Stored] internal bool rotationOverLifetimeSeparateAxes;

    // RotationBySpeed
    [Stored] internal bool rotationBySpeedEnabled;
    [Stored] internal ParticleCurve rotationBySpeedX;
    [Stored] internal ParticleCurve rotationBySpeedY;
    [Stored] internal ParticleCurve rotationBySpeedZ = ParticleCurve.Constant(MathF.PI / 4f).Sampled();
    [Stored] internal bool rotationBySpeedSeparateAxes;
    [Stored] internal Vector2 rotationBySpeedSpeedRange = new Vector2(0f, 1f);

    // TextureSheetAnimation
    [Stored] internal bool sheetEnabled;
    [Stored] internal ParticleAnimationMode sheetAnimationMode;
    [Stored] internal ParticleAnimationTimeMode sheetTimeMode;
    [Stored] internal float sheetFramesPerSecond = 30f;
    /// <summary>
    /// One across and one down make a sheet of a single tile; a 4 by 2 sheet would have 8.
    /// </summary>
    [Stored] internal int sheetTilesAcross = 1;
    [Stored] internal int sheetTilesDown = 1;
    [Stored] internal ParticleAnimationKind sheetAnimationType;
    [Stored] internal ParticleAnimationRowMode sheetRowMode;
    /// <summary>
    /// Starts as a line from 0 to 1, where the other initialised curves here are constants.
    /// </summary>
    [Stored] internal ParticleCurve sheetFrameOverTime = ParticleCurve.Linear(0f, 1f).Sampled();
    [Stored] internal ParticleCurve sheetStartFrame;
    [Stored] internal int sheetCycleCount = 1;
    [Stored] internal int sheetRowIndex;
    [Stored] internal UvChannelFlags sheetTextureCoordinateChannels = UvChannelFlags.Uv0;
    [Stored] internal Vector2 sheetSpeedRange = new Vector2(0f, 1f);
    /// <summary>
    /// Entries may be null. A sprite reference can also outlive its sprite, which is why the shape
    /// code tests IsAlive as well as null before reading Bounds.
    /// </summary>
    [Stored] internal List<Sprite?> sheetSprites = [];

    // Lights
    [Stored] internal bool lightsEnabled;
    /// <summary>
    /// Starts at 0, unlike trailRatio, which starts at 1, so switching on the lights module leaves
    /// this share at nothing until it is set.
    /// </summary>
    [Stored] internal float lightsRatio = 0f;
    [Stored] internal bool lightsUseRandomDistribution;
    /// <summary>
    /// Null until one is assigned, so code using the module has to allow for a missing light.
    /// </summary>
    [Stored] internal Light? lightsLight;
    [Stored] internal bool lightsUseParticleColor = true;
    [Stored] internal bool lightsSizeAffectsRange = true;
    [Stored] internal bool lightsAlphaAffectsIntensity = true;
    [Stored] internal ParticleCurve lightsRange = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleCurve lightsIntensity = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal int lightsMaximumLights = 20;

    // Trail
    [Stored] internal bool trailEnabled;
    [Stored] internal ParticleTrailMode trailTrailMode;
    [Stored] internal float trailRatio = 1f;
    [Stored] internal ParticleCurve trailLifetime = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal float trailMinimumVertexDistance = 0.2f;
    [Stored] internal ParticleTrailTextureMode trailTextureMode;
    [Stored] internal Vector2 trailTextureScale = Vector2.One;
    [Stored] internal bool trailWorldSpace;
    [Stored] internal bool trailDieWithParticles = true;
    [Stored] internal bool trailSizeAffectsWidth = true;
    [Stored] internal bool trailSizeAffectsLifetime;
    [Stored] internal bool trailInheritParticleColor = true;
    [Stored] internal ParticleGradient trailColorOverLifetime = ParticleGradient.Of(Color.White).Sampled();
    [Stored] internal ParticleCurve trailWidthOverTrail = ParticleCurve.Constant(1f).Sampled();
    [Stored] internal ParticleGradient trailColorOverTrail = ParticleGradient.Of(Color.White).Sampled();
    [Stored] internal bool trailGenerateLightingData;
    [Stored] internal int trailRibbonCount = 1;
    [Stored] internal float trailShadowBias = 0.5f;
    [Stored] internal bool trailSplitSubEmitterRibbons;
    [Stored] internal bool trailAttachRibbonsToTransform;

    // CustomData
    [Stored] internal bool customDataEnabled;
    /// <summary>
    /// The four arrays belong together: two modes, two component counts, two colours, and eight
    /// curves, which is two times four components. Changing the length of one means changing the
    /// others to match.
    /// </summary>
    [Stored] internal ParticleCustomDataMode[] customDataModes = new ParticleCustomDataMode[2];
    [Stored] internal int[] customDataComponentCounts = [4, 4];
    /// <summary>
    /// A new array holds default curves, so none of these eight has been through Constant or
    /// Sampled() until it is assigned.
    /// </summary>
    [Stored] internal ParticleCurve[] customDataVectors = new ParticleCurve[8];
    /// <summary>
    /// These gradients are stored without the Sampled() call that the other gradient defaults make.
    /// </summary>
    [Stored] internal ParticleGradient[] customDataColors = [ParticleGradient.Of(Color.White), ParticleGradient.Of(Color.White)];
}
