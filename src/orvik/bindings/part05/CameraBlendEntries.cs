/*
 * Makes CameraBlend records and exposes both their stored settings and the engine's own view of
 * them. New sets style and time, and SetCustomCurve adds a curve if one is wanted.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The value side of the camera-rig blend definition; its curves are made by style.</summary>
[Entries(Part = 5)]
[BoxPair(12, typeof(CameraBlend))]
static class CameraBlendEntries
{
    [Entry(2, "G3970")] public static void Release(int handle) => Bindings.StructStore<CameraBlend>.Remove(handle);
    /// <summary>
    /// The custom curve is not set here, so a style relying on one needs SetCustomCurve afterwards.
    /// </summary>
    [Entry(3, "G3971")] public static CameraBlend New(CameraBlendStyle style, float time) => new() { style = style, time = time };
    /// <summary>
    /// Reads BlendTime, a different member from the time that SetTime stores; use GetTime to read
    /// back the stored value.
    /// </summary>
    [Entry(4, "G3972")] public static float GetBlendTime(CameraBlend self) => self.BlendTime;
    /// <summary>
    /// Likewise distinct from customCurve, which GetCustomCurve returns, and it may be null.
    /// </summary>
    [Entry(5, "G3973")] public static AnimationCurve? GetBlendCurve(CameraBlend self) => self.BlendCurve;
    [Entry(6, "G3974")] public static CameraBlendStyle GetStyle(CameraBlend self) => self.style;
    [Entry(7, "G3975")] public static void SetStyle(ref CameraBlend self, CameraBlendStyle value) => self.style = value;
    [Entry(8, "G3977")] public static float GetTime(CameraBlend self) => self.time;
    [Entry(9, "G3978")] public static void SetTime(ref CameraBlend self, float value) => self.time = value;
    [Entry(10, "G3980")] public static AnimationCurve? GetCustomCurve(CameraBlend self) => self.customCurve;
    [Entry(11, "G3981")] public static void SetCustomCurve(ref CameraBlend self, AnimationCurve? value) => self.customCurve = value;
}
