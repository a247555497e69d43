/*
 * Exposes the trail settings held by a ParticleSystem, many of which ParticleSystemRenderer reads
 * as it builds strips for a camera, so changes to those show in the next strips built. The record
 * carries only a reference, and settings go through S, which throws without a system. Curves and
 * gradients are stored as Sampled() returns them, whereas the multiplier properties alter the
 * stored curve in place.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The trail module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleTrailModule
{
    readonly ParticleSystem? system;

    public ParticleTrailModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleTrailModule");

    public readonly bool Enabled { get => S.trailEnabled; set => S.trailEnabled = value; }
    public readonly ParticleTrailMode TrailMode { get => S.trailTrailMode; set => S.trailTrailMode = value; }
    public readonly float Ratio { get => S.trailRatio; set => S.trailRatio = value; }
    public readonly ParticleCurve Lifetime { get => S.trailLifetime; set => S.trailLifetime = value.Sampled(); }
    public readonly float LifetimeMultiplier { get => S.trailLifetime.Multiplier; set => S.trailLifetime.Multiplier = value; }
    public readonly float MinimumVertexDistance { get => S.trailMinimumVertexDistance; set => S.trailMinimumVertexDistance = value; }
    public readonly ParticleTrailTextureMode TextureMode { get => S.trailTextureMode; set => S.trailTextureMode = value; }
    /// <summary>
    /// The renderer applies x along the trail and y across it. In Tile mode, a trail 4 long with x
    /// = 0.5 runs from 2 at its oldest point to 0 at its newest.
    /// </summary>
    public readonly Vector2 TextureScale { get => S.trailTextureScale; set => S.trailTextureScale = value; }
    public readonly bool WorldSpace { get => S.trailWorldSpace; set => S.trailWorldSpace = value; }
    public readonly bool DieWithParticles { get => S.trailDieWithParticles; set => S.trailDieWithParticles = value; }
    /// <summary>
    /// When on, the curve's width is multiplied by the particle's size: width 0.4 and size 2 give a
    /// strip 0.8 wide, against 0.4 when off.
    /// </summary>
    public readonly bool SizeAffectsWidth { get => S.trailSizeAffectsWidth; set => S.trailSizeAffectsWidth = value; }
    public readonly bool SizeAffectsLifetime { get => S.trailSizeAffectsLifetime; set => S.trailSizeAffectsLifetime = value; }
    public readonly bool InheritParticleColor { get => S.trailInheritParticleColor; set => S.trailInheritParticleColor = value; }
    public readonly ParticleGradient ColorOverLifetime { get => S.trailColorOverLifetime; set => S.trailColorOverLifetime = value.Sampled(); }
    public readonly ParticleCurve WidthOverTrail { get => S.trailWidthOverTrail; set => S.trailWidthOverTrail = value.Sampled(); }
    public readonly float WidthOverTrailMultiplier { get => S.trailWidthOverTrail.Multiplier; set => S.trailWidthOverTrail.Multiplier = value; }
    /// <summary>
    /// Evaluated by place, 0 at the newest point and 1 at the oldest, then multiplied by
    /// ColorOverLifetime, which is evaluated by the particle's age.
    /// </summary>
    public readonly ParticleGradient ColorOverTrail { get => S.trailColorOverTrail; set => S.trailColorOverTrail = value.Sampled(); }
    public readonly bool GenerateLightingData { get => S.trailGenerateLightingData; set => S.trailGenerateLightingData = value; }
    public readonly int RibbonCount { get => S.trailRibbonCount; set => S.trailRibbonCount = value; }
    public readonly float ShadowBias { get => S.trailShadowBias; set => S.trailShadowBias = value; }
    public readonly bool SplitSubEmitterRibbons { get => S.trailSplitSubEmitterRibbons; set => S.trailSplitSubEmitterRibbons = value; }
    /// <summary>
    /// In ribbon mode this adds a last point at the emitter, so a ribbon of one particle gets the
    /// two points a strip needs; when off, such a ribbon draws nothing.
    /// </summary>
    public readonly bool AttachRibbonsToTransform { get => S.trailAttachRibbonsToTransform; set => S.trailAttachRibbonsToTransform = value; }
}
