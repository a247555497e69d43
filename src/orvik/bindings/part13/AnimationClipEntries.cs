/*
 * Forwards to an animation clip: its timing, wrap mode, bounds, curve flags and events, plus
 * sampling it on a scene object. No state is kept here, so each setting lives in the clip and is
 * seen by later calls on that same clip. The curve flags can only be read.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 13)]
static class AnimationClipEntries
{
    /// <summary>
    /// Number 848 is also used by an entry of part 12, for a video clip's audio channels, so a
    /// number names an entry only together with its part.
    /// </summary>
    [Entry(848, "G11502", NewHandle = true)] public static AnimationClip New() => new();
    [Entry(849, "G11503")] public static float GetLength(AnimationClip self) => self.Length;
    [Entry(850, "G11504")] public static float GetFrameRate(AnimationClip self) => self.FrameRate;
    /// <summary>
    /// The length has a getter but no setter here, while the frame rate can be written.
    /// </summary>
    [Entry(851, "G11505")] public static void SetFrameRate(AnimationClip self, float value) => self.FrameRate = value;
    [Entry(852, "G11507")] public static WrapMode GetWrapMode(AnimationClip self) => self.WrapMode;
    [Entry(853, "G11508")] public static void SetWrapMode(AnimationClip self, WrapMode value) => self.WrapMode = value;
    [Entry(854, "G11509")] public static Bounds GetLocalBounds(AnimationClip self) => self.LocalBounds;
    [Entry(855, "G11510")] public static void SetLocalBounds(AnimationClip self, Bounds value) => self.LocalBounds = value;
    [Entry(856, "G11511")] public static bool GetLegacy(AnimationClip self) => self.Legacy;
    [Entry(857, "G11512")] public static void SetLegacy(AnimationClip self, bool value) => self.Legacy = value;
    [Entry(858, "G11514")] public static bool GetHumanMotion(AnimationClip self) => self.HumanMotion;
    [Entry(859, "G11515")] public static bool GetEmpty(AnimationClip self) => self.Empty;
    [Entry(860, "G11516")] public static bool GetHasGenericRootTransform(AnimationClip self) => self.HasGenericRootTransform;
    [Entry(861, "G11517")] public static bool GetHasMotionFloatCurves(AnimationClip self) => self.HasMotionFloatCurves;
    [Entry(862, "G11518")] public static bool GetHasMotionCurves(AnimationClip self) => self.HasMotionCurves;
    [Entry(863, "G11519")] public static bool GetHasRootCurves(AnimationClip self) => self.HasRootCurves;
    [Entry(864, "G11520")] public static AnimationEvent[] GetEvents(AnimationClip self) => self.Events;
    /// <summary>
    /// Assigns a whole array in one step. To add a single event, AddEvent takes just that one and
    /// spares the caller from building a new array.
    /// </summary>
    [Entry(865, "G11521")] public static void SetEvents(AnimationClip self, AnimationEvent[] value) => self.Events = value;
    /// <summary>
    /// The target is the scene object the clip is sampled on, and time is passed on as given, with
    /// no clamping to the clip's length here.
    /// </summary>
    [Entry(866, "G11522")] public static void SampleAnimation(AnimationClip self, SceneObject target, float time) => self.SampleAnimation(target, time);
    [Entry(867, "G11523")] public static void EnsureQuaternionContinuity(AnimationClip self) => self.EnsureQuaternionContinuity();
    [Entry(868, "G11524")] public static void ClearCurves(AnimationClip self) => self.ClearCurves();
    [Entry(869, "G11525")] public static void AddEvent(AnimationClip self, AnimationEvent e) => self.AddEvent(e);
}
