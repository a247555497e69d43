/*
 * Exposes the emission shape settings that live as fields on a ParticleSystem. The struct holds
 * one reference and no settings, so a getter or setter goes through S to the system's own field,
 * and the setters can be readonly because they change the system and not the struct. Curve setters
 * store the result of Sampled(), while the multiplier setters change the stored curve in place.
 * Spawn reads the settings as it makes a particle, so a change shapes later births and does not
 * move particles already alive.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The shape module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleShapeModule
{
    /// <summary>
    /// Null in a default struct, which has not been through the constructor.
    /// </summary>
    readonly ParticleSystem? system;

    /// <summary>
    /// Keeps the reference without checking it; a null shows up only when a setting is first used
    /// through S.
    /// </summary>
    public ParticleShapeModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    /// <summary>
    /// The settings reach the system through here, so a struct without one throws an exception that
    /// names this module, whereas System returns null without throwing.
    /// </summary>
    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleShapeModule");

    /// <summary>
    /// While this is false, Spawn does not sample the shape: particles start at the emitter's
    /// origin and head along +Z.
    /// </summary>
    public readonly bool Enabled { get => S.shapeEnabled; set => S.shapeEnabled = value; }
    public readonly ParticleShapeKind ShapeType { get => S.shapeShapeType; set => S.shapeShapeType = value; }
    public readonly float RandomDirectionAmount { get => S.shapeRandomDirectionAmount; set => S.shapeRandomDirectionAmount = value; }
    public readonly float SphericalDirectionAmount { get => S.shapeSphericalDirectionAmount; set => S.shapeSphericalDirectionAmount = value; }
    public readonly float RandomPositionAmount { get => S.shapeRandomPositionAmount; set => S.shapeRandomPositionAmount = value; }
    /// <summary>
    /// Spawn adds atan2(direction.x, direction.y) to the Z rotation: a direction of (0, 1, 0) adds
    /// nothing and (1, 0, 0) adds a quarter turn, π/2.
    /// </summary>
    public readonly bool AlignToDirection { get => S.shapeAlignToDirection; set => S.shapeAlignToDirection = value; }
    public readonly float Radius { get => S.shapeRadius; set => S.shapeRadius = value; }
    public readonly ParticleShapeMultiMode RadiusMode { get => S.shapeRadiusMode; set => S.shapeRadiusMode = value; }
    public readonly float RadiusSpread { get => S.shapeRadiusSpread; set => S.shapeRadiusSpread = value; }
    /// <summary>
    /// Reading this back gives the curve in its sampled form, as it was stored, rather than the
    /// argument as passed.
    /// </summary>
    public readonly ParticleCurve RadiusSpeed { get => S.shapeRadiusSpeed; set => S.shapeRadiusSpeed = value.Sampled(); }
    /// <summary>
    /// Changes the multiplier of the curve the system holds; assigning RadiusSpeed later replaces
    /// the whole curve, this multiplier included.
    /// </summary>
    public readonly float RadiusSpeedMultiplier { get => S.shapeRadiusSpeed.Multiplier; set => S.shapeRadiusSpeed.Multiplier = value; }
    public readonly float RadiusThickness { get => S.shapeRadiusThickness; set => S.shapeRadiusThickness = value; }
    public readonly float Angle { get => S.shapeAngle; set => S.shapeAngle = value; }
    public readonly float Length { get => S.shapeLength; set => S.shapeLength = value; }
    public readonly Vector3 BoxThickness { get => S.shapeBoxThickness; set => S.shapeBoxThickness = value; }
    public readonly ParticleMeshShapeKind MeshShapeType { get => S.shapeMeshShapeType; set => S.shapeMeshShapeType = value; }
    public readonly Mesh? Mesh { get => S.shapeMesh; set => S.shapeMesh = value; }
    public readonly MeshRenderer? MeshRenderer { get => S.shapeMeshRenderer; set => S.shapeMeshRenderer = value; }
    public readonly SkinnedMeshRenderer? SkinnedMeshRenderer { get => S.shapeSkinnedMeshRenderer; set => S.shapeSkinnedMeshRenderer = value; }
    public readonly Sprite? Sprite { get => S.shapeSprite; set => S.shapeSprite = value; }
    public readonly SpriteRenderer? SpriteRenderer { get => S.shapeSpriteRenderer; set => S.shapeSpriteRenderer = value; }
    public readonly bool UseMeshMaterialIndex { get => S.shapeUseMeshMaterialIndex; set => S.shapeUseMeshMaterialIndex = value; }
    public readonly int MeshMaterialIndex { get => S.shapeMeshMaterialIndex; set => S.shapeMeshMaterialIndex = value; }
    /// <summary>
    /// For Mesh and MeshRenderer shapes, Spawn multiplies the start colour by shapeColour; a start
    /// colour given in the emit parameters is applied afterwards and replaces the result.
    /// </summary>
    public readonly bool UseMeshColors { get => S.shapeUseMeshColors; set => S.shapeUseMeshColors = value; }
    public readonly float NormalOffset { get => S.shapeNormalOffset; set => S.shapeNormalOffset = value; }
    public readonly ParticleShapeMultiMode MeshSpawnMode { get => S.shapeMeshSpawnMode; set => S.shapeMeshSpawnMode = value; }
    public readonly float MeshSpawnSpread { get => S.shapeMeshSpawnSpread; set => S.shapeMeshSpawnSpread = value; }
    public readonly ParticleCurve MeshSpawnSpeed { get => S.shapeMeshSpawnSpeed; set => S.shapeMeshSpawnSpeed = value.Sampled(); }
    public readonly float MeshSpawnSpeedMultiplier { get => S.shapeMeshSpawnSpeed.Multiplier; set => S.shapeMeshSpawnSpeed.Multiplier = value; }
    public readonly float Arc { get => S.shapeArc; set => S.shapeArc = value; }
    public readonly ParticleShapeMultiMode ArcMode { get => S.shapeArcMode; set => S.shapeArcMode = value; }
    public readonly float ArcSpread { get => S.shapeArcSpread; set => S.shapeArcSpread = value; }
    public readonly ParticleCurve ArcSpeed { get => S.shapeArcSpeed; set => S.shapeArcSpeed = value.Sampled(); }
    public readonly float ArcSpeedMultiplier { get => S.shapeArcSpeed.Multiplier; set => S.shapeArcSpeed.Multiplier = value; }
    public readonly float DonutRadius { get => S.shapeDonutRadius; set => S.shapeDonutRadius = value; }
    public readonly Vector3 Position { get => S.shapePosition; set => S.shapePosition = value; }
    public readonly Vector3 Rotation { get => S.shapeRotation; set => S.shapeRotation = value; }
    public readonly Vector3 Scale { get => S.shapeScale; set => S.shapeScale = value; }
    /// <summary>
    /// With a texture set, Spawn passes the start colour through ApplyShapeTexture. A false result
    /// gives the particle a start lifetime of 0, which drops it unless the emit parameters set a
    /// lifetime of their own.
    /// </summary>
    public readonly Texture2D? Texture { get => S.shapeTexture; set => S.shapeTexture = value; }
    public readonly ParticleShapeTextureChannel TextureClipChannel { get => S.shapeTextureClipChannel; set => S.shapeTextureClipChannel = value; }
    public readonly float TextureClipThreshold { get => S.shapeTextureClipThreshold; set => S.shapeTextureClipThreshold = value; }
    public readonly bool TextureColorAffectsParticles { get => S.shapeTextureColorAffectsParticles; set => S.shapeTextureColorAffectsParticles = value; }
    public readonly bool TextureAlphaAffectsParticles { get => S.shapeTextureAlphaAffectsParticles; set => S.shapeTextureAlphaAffectsParticles = value; }
    public readonly bool TextureBilinearFiltering { get => S.shapeTextureBilinearFiltering; set => S.shapeTextureBilinearFiltering = value; }
    public readonly int TextureUVChannel { get => S.shapeTextureUVChannel; set => S.shapeTextureUVChannel = value; }
}
