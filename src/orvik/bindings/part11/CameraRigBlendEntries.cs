/*
 * Lets callers build, steer and query a blend between two camera-rig cameras. The cameras, the
 * curve, the time in the blend and the duration can be both read and written, while weight,
 * validity, completion, description and state can only be read. All values live in the
 * CameraRigBlend passed as self, and the entries only forward to it.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>A blend in progress between two camera-rig cameras.</summary>
[Entries(Part = 11, InstanceTestedLast = true)]
static class CameraRigBlendEntries
{
    /// <summary>
    /// Either camera and the curve may be null, and the two floats are passed on without a range
    /// check.
    /// </summary>
    [Entry(14, "G7883", NewHandle = true)] public static CameraRigBlend New(ICameraRigCamera? a, ICameraRigCamera? b, AnimationCurve? curve, float duration, float t) => new(a, b, curve, duration, t);
    [Entry(15, "G7884")] public static float GetBlendWeight(CameraRigBlend self) => self.BlendWeight;
    /// <summary>
    /// Lets a caller test a blend that was built or changed with null cameras.
    /// </summary>
    [Entry(16, "G7885")] public static bool GetIsValid(CameraRigBlend self) => self.IsValid;
    [Entry(17, "G7886")] public static bool GetIsComplete(CameraRigBlend self) => self.IsComplete;
    [Entry(18, "G7887")] public static string GetDescription(CameraRigBlend self) => self.Description;
    [Entry(19, "G7888")] public static CameraRigState GetState(CameraRigBlend self) => self.State;
    [Entry(20, "G7889")] public static ICameraRigCamera? GetCamA(CameraRigBlend self) => self.CamA;
    /// <summary>
    /// Swaps one camera on the existing object; the other camera, the curve and the timing are not
    /// written by this entry.
    /// </summary>
    [Entry(21, "G7890")] public static void SetCamA(CameraRigBlend self, ICameraRigCamera? value) => self.CamA = value;
    [Entry(22, "G7892")] public static ICameraRigCamera? GetCamB(CameraRigBlend self) => self.CamB;
    [Entry(23, "G7893")] public static void SetCamB(CameraRigBlend self, ICameraRigCamera? value) => self.CamB = value;
    [Entry(24, "G7895")] public static AnimationCurve? GetBlendCurve(CameraRigBlend self) => self.BlendCurve;
    [Entry(25, "G7896")] public static void SetBlendCurve(CameraRigBlend self, AnimationCurve? value) => self.BlendCurve = value;
    [Entry(26, "G7898")] public static float GetTimeInBlend(CameraRigBlend self) => self.TimeInBlend;
    /// <summary>
    /// Assigns the time outright rather than adding to it: to move on by 0.1 from 0.3, pass 0.4.
    /// </summary>
    [Entry(27, "G7899")] public static void SetTimeInBlend(CameraRigBlend self, float value) => self.TimeInBlend = value;
    [Entry(28, "G7901")] public static float GetDuration(CameraRigBlend self) => self.Duration;
    [Entry(29, "G7902")] public static void SetDuration(CameraRigBlend self, float value) => self.Duration = value;
    [Entry(30, "G7903")] public static bool Uses(CameraRigBlend self, ICameraRigCamera? cam) => self.Uses(cam);
    /// <summary>
    /// The up vector and time step come from the caller on every call; nothing is remembered here
    /// between calls.
    /// </summary>
    [Entry(31, "G7904")] public static void UpdateCameraState(CameraRigBlend self, Vector3 worldUp, float deltaTime) => self.UpdateCameraState(worldUp, deltaTime);
}
