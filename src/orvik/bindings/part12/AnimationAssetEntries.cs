using KilnEngine;

namespace NativeScript;

/// <summary>Lens flare assets, the clips of animator controllers and what avatars say of themselves.</summary>
[Entries(Part = 12)]
static class AnimationAssetEntries
{
    [Entry(1199, "G10353", NewHandle = true)] public static LensFlareAsset NewLensFlare() => new();
    [Entry(1200, "G10354")] public static AnimationClip[] GetAnimationClips(AnimatorController self) => self.AnimationClips;
    [Entry(1201, "G10355")] public static bool GetIsValid(AnimationAvatar self) => self.IsValid;
    [Entry(1202, "G10356")] public static bool GetIsHuman(AnimationAvatar self) => self.IsHuman;
    [Entry(1203, "G10357")] public static HumanDescription GetHumanDescription(AnimationAvatar self) => self.Description;
}
