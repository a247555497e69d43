/*
 * Forwards texture sheet settings and sprite list edits to fields of one ParticleSystem, storing
 * nothing but the reference to it. Settings and list calls reach the system through S, which
 * throws when there is none; System reads the reference directly, so callers can test it first.
 * Indexes pass through ParticleLists.At before they touch the list.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The texture sheet animation module of a particle system; every setting acts on the system at once. A copy is a view of the same system.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleTextureSheetAnimationModule
{
    readonly ParticleSystem? system;

    public ParticleTextureSheetAnimationModule(ParticleSystem system) => this.system = system;

    /// <summary>The particle system it is a view of; null for the zero record.</summary>
    public readonly ParticleSystem? System => system;

    /// <summary>
    /// A default record has run no constructor, so its reference is null; throwing here names the
    /// module instead of raising a bare NullReferenceException.
    /// </summary>
    readonly ParticleSystem S => system ?? throw ParticleSystem.NoSystem("ParticleTextureSheetAnimationModule");

    public readonly bool Enabled { get => S.sheetEnabled; set => S.sheetEnabled = value; }
    public readonly ParticleAnimationMode AnimationMode { get => S.sheetAnimationMode; set => S.sheetAnimationMode = value; }
    public readonly ParticleAnimationTimeMode TimeMode { get => S.sheetTimeMode; set => S.sheetTimeMode = value; }
    public readonly float FramesPerSecond { get => S.sheetFramesPerSecond; set => S.sheetFramesPerSecond = value; }
    public readonly int TilesAcross { get => S.sheetTilesAcross; set => S.sheetTilesAcross = value; }
    public readonly int TilesDown { get => S.sheetTilesDown; set => S.sheetTilesDown = value; }
    public readonly ParticleAnimationKind AnimationType { get => S.sheetAnimationType; set => S.sheetAnimationType = value; }
    public readonly ParticleAnimationRowMode RowMode { get => S.sheetRowMode; set => S.sheetRowMode = value; }
    /// <summary>
    /// The system keeps what Sampled() returns, and the getter hands that back rather than the
    /// curve as it was assigned.
    /// </summary>
    public readonly ParticleCurve FrameOverTime { get => S.sheetFrameOverTime; set => S.sheetFrameOverTime = value.Sampled(); }
    public readonly float FrameOverTimeMultiplier { get => S.sheetFrameOverTime.Multiplier; set => S.sheetFrameOverTime.Multiplier = value; }
    public readonly ParticleCurve StartFrame { get => S.sheetStartFrame; set => S.sheetStartFrame = value.Sampled(); }
    public readonly float StartFrameMultiplier { get => S.sheetStartFrame.Multiplier; set => S.sheetStartFrame.Multiplier = value; }
    public readonly int CycleCount { get => S.sheetCycleCount; set => S.sheetCycleCount = value; }
    public readonly int RowIndex { get => S.sheetRowIndex; set => S.sheetRowIndex = value; }
    public readonly UvChannelFlags TextureCoordinateChannels { get => S.sheetTextureCoordinateChannels; set => S.sheetTextureCoordinateChannels = value; }
    public readonly int SpriteCount => S.sheetSprites.Count;
    public readonly Vector2 SpeedRange { get => S.sheetSpeedRange; set => S.sheetSpeedRange = value; }

    /// <summary>
    /// S is evaluated before the argument, so a default record fails for its missing system even if
    /// sprite is null too. A null sprite throws before Add runs, leaving the list unchanged.
    /// </summary>
    public readonly void AddSprite(Sprite? sprite) => S.sheetSprites.Add(sprite ?? throw new System.ArgumentNullException(nameof(sprite), "No sprite was given."));

    public readonly void RemoveSpriteAt(int index) => S.sheetSprites.RemoveAt(ParticleLists.At(S.sheetSprites, index, "sheet sprites"));

    /// <summary>
    /// Null is accepted here, unlike in AddSprite: the slot stays, still counted by SpriteCount,
    /// and GetSprite returns null for it.
    /// </summary>
    public readonly void SetSprite(int index, Sprite? sprite) => S.sheetSprites[ParticleLists.At(S.sheetSprites, index, "sheet sprites")] = sprite;

    public readonly Sprite? GetSprite(int index) => S.sheetSprites[ParticleLists.At(S.sheetSprites, index, "sheet sprites")];
}
