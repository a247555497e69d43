/*
 * Exposes a ParticleTextureSheetAnimationModule through numbered entry points of two kinds. Most
 * are getter and setter pairs that access one property, taking the module by value to read and by
 * ref to write. The rest manage the module's sprites, which are added, replaced, fetched and
 * removed by index through method calls on a ref argument. Nothing is validated or cached in this
 * class, and Release removes the stored module for a handle once it is no longer needed.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Entries fill 790 to 827, with BoxPair at 828. The distance between number and label grows along
/// the list, from 2349 at 790 with G3139 to 2363 at 827 with G3190, so the two must be kept as
/// written pairs.
/// </summary>
[Entries(Part = 2)]
[BoxPair(828, typeof(ParticleTextureSheetAnimationModule))]
static class ParticleTextureSheetAnimationModuleEntries
{
    [Entry(790, "G3139")] public static void Release(int handle) => Bindings.StructStore<ParticleTextureSheetAnimationModule>.Remove(handle);
    [Entry(791, "G3140")] public static bool GetEnabled(ParticleTextureSheetAnimationModule self) => self.Enabled;
    [Entry(792, "G3141")] public static void SetEnabled(ref ParticleTextureSheetAnimationModule self, bool value) => self.Enabled = value;
    [Entry(793, "G3142")] public static ParticleAnimationMode GetAnimationMode(ParticleTextureSheetAnimationModule self) => self.AnimationMode;
    /// <summary>
    /// Assigns the mode alone. Tiles and sprites have entries of their own, and all of them can be
    /// called whatever the mode is, since no entry here looks at it.
    /// </summary>
    [Entry(794, "G3143")] public static void SetAnimationMode(ref ParticleTextureSheetAnimationModule self, ParticleAnimationMode value) => self.AnimationMode = value;
    [Entry(795, "G3144")] public static ParticleAnimationTimeMode GetTimeMode(ParticleTextureSheetAnimationModule self) => self.TimeMode;
    /// <summary>
    /// TimeMode, FramesPerSecond and SpeedRange are independent assignments at this level; choosing
    /// a time mode does not fill in or clear the other two.
    /// </summary>
    [Entry(796, "G3145")] public static void SetTimeMode(ref ParticleTextureSheetAnimationModule self, ParticleAnimationTimeMode value) => self.TimeMode = value;
    [Entry(797, "G3147")] public static float GetFramesPerSecond(ParticleTextureSheetAnimationModule self) => self.FramesPerSecond;
    [Entry(798, "G3148")] public static void SetFramesPerSecond(ref ParticleTextureSheetAnimationModule self, float value) => self.FramesPerSecond = value;
    [Entry(799, "G3150")] public static int GetTilesAcross(ParticleTextureSheetAnimationModule self) => self.TilesAcross;
    /// <summary>
    /// Across and down are set by separate calls, so changing a grid from 4 by 4 to 8 by 2 passes
    /// through 8 by 4 if this setter runs first.
    /// </summary>
    [Entry(800, "G3151")] public static void SetTilesAcross(ref ParticleTextureSheetAnimationModule self, int value) => self.TilesAcross = value;
    [Entry(801, "G3153")] public static int GetTilesDown(ParticleTextureSheetAnimationModule self) => self.TilesDown;
    [Entry(802, "G3154")] public static void SetTilesDown(ref ParticleTextureSheetAnimationModule self, int value) => self.TilesDown = value;
    [Entry(803, "G3156")] public static ParticleAnimationKind GetAnimationType(ParticleTextureSheetAnimationModule self) => self.AnimationType;
    [Entry(804, "G3157")] public static void SetAnimationType(ref ParticleTextureSheetAnimationModule self, ParticleAnimationKind value) => self.AnimationType = value;
    [Entry(805, "G3159")] public static ParticleAnimationRowMode GetRowMode(ParticleTextureSheetAnimationModule self) => self.RowMode;
    /// <summary>
    /// RowMode and RowIndex are separate properties. This setter leaves RowIndex alone, so a caller
    /// that needs a particular row also calls SetRowIndex.
    /// </summary>
    [Entry(806, "G3160")] public static void SetRowMode(ref ParticleTextureSheetAnimationModule self, ParticleAnimationRowMode value) => self.RowMode = value;
    [Entry(807, "G3162")] public static ParticleCurve GetFrameOverTime(ParticleTextureSheetAnimationModule self) => self.FrameOverTime;
    [Entry(808, "G3163")] public static void SetFrameOverTime(ref ParticleTextureSheetAnimationModule self, ParticleCurve value) => self.FrameOverTime = value;
    [Entry(809, "G3165")] public static float GetFrameOverTimeMultiplier(ParticleTextureSheetAnimationModule self) => self.FrameOverTimeMultiplier;
    /// <summary>
    /// Assigns the multiplier without touching the FrameOverTime curve; StartFrame below is split
    /// into a curve and a multiplier in the same way.
    /// </summary>
    [Entry(810, "G3166")] public static void SetFrameOverTimeMultiplier(ref ParticleTextureSheetAnimationModule self, float value) => self.FrameOverTimeMultiplier = value;
    [Entry(811, "G3168")] public static ParticleCurve GetStartFrame(ParticleTextureSheetAnimationModule self) => self.StartFrame;
    [Entry(812, "G3169")] public static void SetStartFrame(ref ParticleTextureSheetAnimationModule self, ParticleCurve value) => self.StartFrame = value;
    [Entry(813, "G3171")] public static float GetStartFrameMultiplier(ParticleTextureSheetAnimationModule self) => self.StartFrameMultiplier;
    [Entry(814, "G3172")] public static void SetStartFrameMultiplier(ref ParticleTextureSheetAnimationModule self, float value) => self.StartFrameMultiplier = value;
    [Entry(815, "G3174")] public static int GetCycleCount(ParticleTextureSheetAnimationModule self) => self.CycleCount;
    [Entry(816, "G3175")] public static void SetCycleCount(ref ParticleTextureSheetAnimationModule self, int value) => self.CycleCount = value;
    [Entry(817, "G3177")] public static int GetRowIndex(ParticleTextureSheetAnimationModule self) => self.RowIndex;
    [Entry(818, "G3178")] public static void SetRowIndex(ref ParticleTextureSheetAnimationModule self, int value) => self.RowIndex = value;
    [Entry(819, "G3180")] public static UvChannelFlags GetTextureCoordinateChannels(ParticleTextureSheetAnimationModule self) => self.TextureCoordinateChannels;
    /// <summary>
    /// The argument replaces the whole set of channel flags. To add one channel, read the current
    /// value, combine it with the new flag using a bitwise OR and pass the result back.
    /// </summary>
    [Entry(820, "G3181")] public static void SetTextureCoordinateChannels(ref ParticleTextureSheetAnimationModule self, UvChannelFlags value) => self.TextureCoordinateChannels = value;
    /// <summary>
    /// Read-only at this level: the count follows from the sprite entries further down, and there
    /// is no entry that assigns it.
    /// </summary>
    [Entry(821, "G3183")] public static int GetSpriteCount(ParticleTextureSheetAnimationModule self) => self.SpriteCount;
    [Entry(822, "G3184")] public static Vector2 GetSpeedRange(ParticleTextureSheetAnimationModule self) => self.SpeedRange;
    [Entry(823, "G3185")] public static void SetSpeedRange(ref ParticleTextureSheetAnimationModule self, Vector2 value) => self.SpeedRange = value;
    /// <summary>
    /// The sprite is nullable and a null is forwarded unchanged, so the module decides how to treat
    /// an empty slot.
    /// </summary>
    [Entry(824, "G3187")] public static void AddSprite(ref ParticleTextureSheetAnimationModule self, Sprite? sprite) => self.AddSprite(sprite);
    [Entry(825, "G3188")] public static void RemoveSpriteAt(ref ParticleTextureSheetAnimationModule self, int index) => self.RemoveSpriteAt(index);
    /// <summary>
    /// Takes the index before the sprite and replaces an existing position, while AddSprite takes
    /// no index. The index goes through unchecked.
    /// </summary>
    [Entry(826, "G3189")] public static void SetSprite(ref ParticleTextureSheetAnimationModule self, int index, Sprite? sprite) => self.SetSprite(index, sprite);
    [Entry(827, "G3190")] public static Sprite? GetSprite(ref ParticleTextureSheetAnimationModule self, int index) => self.GetSprite(index);
}
