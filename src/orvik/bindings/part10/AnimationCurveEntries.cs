/*
 * Exposes an animation curve as static entries: one creates it from keys, others read or change
 * the curve passed as self, and three build ready-made shapes without needing one. Each body is a
 * single forwarded call, so results and failures come from AnimationCurve itself, and nothing is
 * kept here between calls. Only the key array setter and CopyFrom put an argument through
 * Arg.Given first.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 10, Tests = KindTests.InstanceLast)]
static class AnimationCurveEntries
{
    /// <summary>
    /// A null array goes to the constructor as it is, while SetKeys puts its array through
    /// Arg.Given.
    /// </summary>
    [Entry(1611, "G7847", NewHandle = true)] public static AnimationCurve New(KeyFrame[]? keys) => new(keys);
    [Entry(1612, "G7848")] public static KeyFrame[] GetKeys(AnimationCurve self) => self.Keys;
    /// <summary>
    /// Arg.Given runs before the assignment, so if it throws, the curve keeps its old keys.
    /// </summary>
    [Entry(1613, "G7849")] public static void SetKeys(AnimationCurve self, KeyFrame[]? value) => self.Keys = Arg.Given(value, "the keys");
    [Entry(1614, "G7851")] public static int GetLength(AnimationCurve self) => self.Length;
    [Entry(1615, "G7852")] public static WrapMode GetPreWrapMode(AnimationCurve self) => self.PreWrapMode;
    [Entry(1616, "G7853")] public static void SetPreWrapMode(AnimationCurve self, WrapMode value) => self.PreWrapMode = value;
    [Entry(1617, "G7855")] public static WrapMode GetPostWrapMode(AnimationCurve self) => self.PostWrapMode;
    [Entry(1618, "G7856")] public static void SetPostWrapMode(AnimationCurve self, WrapMode value) => self.PostWrapMode = value;
    [Entry(1619, "G7858")] public static float Evaluate(AnimationCurve self, float time) => self.Evaluate(time);
    [Entry(1620, "G7859")] public static int AddKey(AnimationCurve self, float time, float value) => self.AddKey(time, value);
    [Entry(1621, "G7860")] public static int AddKeyFrame(AnimationCurve self, KeyFrame key) => self.AddKey(key);
    [Entry(1622, "G7861")] public static int MoveKey(AnimationCurve self, int index, KeyFrame key) => self.MoveKey(index, key);
    /// <summary>
    /// Shares the AddKey name on the curve with the entry above; the KeyFrame argument selects the
    /// overload that takes a whole key.
    /// </summary>
    [Entry(1623, "G7862")] public static void ClearKeys(AnimationCurve self) => self.ClearKeys();
    [Entry(1624, "G7863")] public static void RemoveKey(AnimationCurve self, int index) => self.RemoveKey(index);
    [Entry(1625, "G7864")] public static void SmoothTangents(AnimationCurve self, int index, float weight) => self.SmoothTangents(index, weight);
    [Entry(1626, "G7865")] public static AnimationCurve Constant(float timeStart, float timeEnd, float value) => AnimationCurve.Constant(timeStart, timeEnd, value);
    [Entry(1627, "G7866")] public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd) => AnimationCurve.Linear(timeStart, valueStart, timeEnd, valueEnd);
    [Entry(1628, "G7867")] public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd) => AnimationCurve.EaseInOut(timeStart, valueStart, timeEnd, valueEnd);
    [Entry(1629, "G7868")] public static void CopyFrom(AnimationCurve self, AnimationCurve? other) => self.CopyFrom(Arg.Given(other, "the curve to copy"));
}
