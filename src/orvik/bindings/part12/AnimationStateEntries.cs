/*
 * Opens AnimationState to callers through static entries that each read one property, write one
 * property or make one call on self. The class holds no state, so whatever a setter stores is
 * found again only through the AnimationState that was passed in. Limits on weight, time, speed or
 * layer are not checked here: values go to the property as they arrive.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Entry numbers run without a gap from 1242 to 1267, but the G codes do not keep pace: 1242 pairs
/// with G10405, a difference of 9163, while 1251 pairs with G10415, a difference of 9164. Neither
/// can be worked out from the other.
/// </summary>
[Entries(Part = 12)]
static class AnimationStateEntries
{
    [Entry(1242, "G10405", NewHandle = true)] public static AnimationState New() => new();
    [Entry(1243, "G10406")] public static bool GetEnabled(AnimationState self) => self.Enabled;
    [Entry(1244, "G10407")] public static void SetEnabled(AnimationState self, bool value) => self.Enabled = value;
    [Entry(1245, "G10408")] public static float GetWeight(AnimationState self) => self.Weight;
    [Entry(1246, "G10409")] public static void SetWeight(AnimationState self, float value) => self.Weight = value;
    [Entry(1247, "G10410")] public static WrapMode GetWrapMode(AnimationState self) => self.WrapMode;
    [Entry(1248, "G10411")] public static void SetWrapMode(AnimationState self, WrapMode value) => self.WrapMode = value;
    [Entry(1249, "G10412")] public static float GetTime(AnimationState self) => self.Time;
    [Entry(1250, "G10413")] public static void SetTime(AnimationState self, float value) => self.Time = value;
    [Entry(1251, "G10415")] public static float GetNormalizedTime(AnimationState self) => self.NormalizedTime;
    [Entry(1252, "G10416")] public static void SetNormalizedTime(AnimationState self, float value) => self.NormalizedTime = value;
    [Entry(1253, "G10418")] public static float GetSpeed(AnimationState self) => self.Speed;
    [Entry(1254, "G10419")] public static void SetSpeed(AnimationState self, float value) => self.Speed = value;
    [Entry(1255, "G10421")] public static float GetNormalizedSpeed(AnimationState self) => self.NormalizedSpeed;
    [Entry(1256, "G10422")] public static void SetNormalizedSpeed(AnimationState self, float value) => self.NormalizedSpeed = value;
    /// <summary>
    /// Length has no setter among these entries, unlike time and speed, so callers can only read
    /// it.
    /// </summary>
    [Entry(1257, "G10424")] public static float GetLength(AnimationState self) => self.Length;
    [Entry(1258, "G10425")] public static int GetLayer(AnimationState self) => self.Layer;
    [Entry(1259, "G10426")] public static void SetLayer(AnimationState self, int value) => self.Layer = value;
    /// <summary>
    /// The result is declared nullable, so a caller must be ready for a state with no clip.
    /// </summary>
    [Entry(1260, "G10427")] public static AnimationClip? GetClip(AnimationState self) => self.Clip;
    [Entry(1261, "G10428")] public static string GetName(AnimationState self) => self.Name;
    [Entry(1262, "G10429")] public static void SetName(AnimationState self, [NoneAsEmpty] string value) => self.Name = value;
    [Entry(1263, "G10430")] public static AnimationBlendMode GetBlendMode(AnimationState self) => self.BlendMode;
    [Entry(1264, "G10431")] public static void SetBlendMode(AnimationState self, AnimationBlendMode value) => self.BlendMode = value;
    [Entry(1265, "G10433")] public static void AddMixingTransform(AnimationState self, Transform mix) => self.AddMixingTransform(mix);
    /// <summary>
    /// Shares the engine's AddMixingTransform with the entry above and differs only in passing
    /// recursive explicitly, where the shorter call leaves that choice to the engine.
    /// </summary>
    [Entry(1266, "G10434")] public static void AddMixingTransformRecursive(AnimationState self, Transform mix, bool recursive) => self.AddMixingTransform(mix, recursive);
    [Entry(1267, "G10435")] public static void RemoveMixingTransform(AnimationState self, Transform mix) => self.RemoveMixingTransform(mix);
}
