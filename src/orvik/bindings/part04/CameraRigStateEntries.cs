/*
 * Exposes the CameraRigState record member by member through numbered entries. Getters receive the
 * record by value and only read it, while setters and the blendable methods take it by ref, so
 * that a write lands in the caller's storage instead of a copy. A stored record is known by an
 * integer handle until Release removes it. Entries and box pairs share one run of numbers: pair
 * 409 leaves 410 free before entry 411, and pair 444 leaves 445 free before pair 446.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The camera-rig state record: a camera's pose, lens and corrections in one frame.</summary>
[Entries(Part = 4)]
[BoxPair(409, typeof(CameraStateBlendHint))]
[BoxPair(444, typeof(CameraRigState))]
[BoxPair(446, typeof(CameraRigStage))]
static class CameraRigStateEntries
{
    /// <summary>
    /// Receives the handle and not the record, because it removes the stored value. The handle must
    /// come from the CameraRigState store, since StructStore is generic over the record type.
    /// </summary>
    [Entry(411, "G3857")] public static void Release(int handle) => Bindings.StructStore<CameraRigState>.Remove(handle);
    [Entry(412, "G3858")] public static bool GetHasLookAt(CameraRigState self) => self.HasLookAt;
    /// <summary>
    /// The corrected and final poses can only be read here. What can be written are the raw pose
    /// and the two corrections, through the setters further down.
    /// </summary>
    [Entry(413, "G3859")] public static Vector3 GetCorrectedPosition(CameraRigState self) => self.CorrectedPosition;
    [Entry(414, "G3860")] public static Quaternion GetCorrectedOrientation(CameraRigState self) => self.CorrectedOrientation;
    [Entry(415, "G3861")] public static Vector3 GetFinalPosition(CameraRigState self) => self.FinalPosition;
    [Entry(416, "G3862")] public static Quaternion GetFinalOrientation(CameraRigState self) => self.FinalOrientation;
    [Entry(417, "G3863")] public static CameraRigState GetDefault() => CameraRigState.Default;
    [Entry(418, "G3864")] public static int GetBlendableCount(CameraRigState self) => self.BlendableCount;
    [Entry(419, "G3865")] public static LensSettings GetLens(CameraRigState self) => self.lens;
    [Entry(420, "G3866")] public static void SetLens(ref CameraRigState self, LensSettings value) => self.lens = value;
    [Entry(421, "G3868")] public static Vector3 GetReferenceUp(CameraRigState self) => self.referenceUp;
    [Entry(422, "G3869")] public static void SetReferenceUp(ref CameraRigState self, Vector3 value) => self.referenceUp = value;
    [Entry(423, "G3871")] public static Vector3 GetReferenceLookAt(CameraRigState self) => self.referenceLookAt;
    [Entry(424, "G3872")] public static void SetReferenceLookAt(ref CameraRigState self, Vector3 value) => self.referenceLookAt = value;
    [Entry(425, "G3874")] public static Vector3 GetNoPoint() => CameraRigState.NoPoint;
    /// <summary>
    /// Static, so it takes no self: the new value replaces CameraRigState.NoPoint for all code that
    /// reads it, not for one record.
    /// </summary>
    [Entry(426, "G3875")] public static void SetNoPoint(Vector3 value) => CameraRigState.NoPoint = value;
    [Entry(427, "G3877")] public static Vector3 GetRawPosition(CameraRigState self) => self.rawPosition;
    [Entry(428, "G3878")] public static void SetRawPosition(ref CameraRigState self, Vector3 value) => self.rawPosition = value;
    [Entry(429, "G3880")] public static Quaternion GetRawOrientation(CameraRigState self) => self.rawOrientation;
    [Entry(430, "G3881")] public static void SetRawOrientation(ref CameraRigState self, Quaternion value) => self.rawOrientation = value;
    [Entry(431, "G3883")] public static Vector3 GetPositionDampingBypass(CameraRigState self) => self.positionDampingBypass;
    [Entry(432, "G3884")] public static void SetPositionDampingBypass(ref CameraRigState self, Vector3 value) => self.positionDampingBypass = value;
    [Entry(433, "G3886")] public static float GetShotQuality(CameraRigState self) => self.shotQuality;
    [Entry(434, "G3887")] public static void SetShotQuality(ref CameraRigState self, float value) => self.shotQuality = value;
    [Entry(435, "G3889")] public static Vector3 GetPositionCorrection(CameraRigState self) => self.positionCorrection;
    [Entry(436, "G3890")] public static void SetPositionCorrection(ref CameraRigState self, Vector3 value) => self.positionCorrection = value;
    [Entry(437, "G3892")] public static Quaternion GetOrientationCorrection(CameraRigState self) => self.orientationCorrection;
    [Entry(438, "G3893")] public static void SetOrientationCorrection(ref CameraRigState self, Quaternion value) => self.orientationCorrection = value;
    [Entry(439, "G3895")] public static CameraStateBlendHint GetBlendHint(CameraRigState self) => self.blendHint;
    [Entry(440, "G3896")] public static void SetBlendHint(ref CameraRigState self, CameraStateBlendHint value) => self.blendHint = value;
    /// <summary>
    /// Takes self by ref although it reads, so the call runs on the caller's record and not on a
    /// copy. The index is passed on as given, with no range check here.
    /// </summary>
    [Entry(441, "G3898")] public static CameraBlendable GetCustomBlendable(ref CameraRigState self, int index) => self.GetCustomBlendable(index);
    /// <summary>
    /// Needs ref, because what the call stores in the record's own fields would be lost with a
    /// by-value copy.
    /// </summary>
    [Entry(442, "G3899")] public static void AddCustomBlendable(ref CameraRigState self, CameraBlendable blendable) => self.AddCustomBlendable(blendable);
    /// <summary>
    /// Returns a separate record and leaves the caller's a and b alone, as both arrive by value. t
    /// is not clamped here: 1.5 reaches CameraRigState.Lerp as 1.5.
    /// </summary>
    [Entry(443, "G3900")] public static CameraRigState Lerp(CameraRigState a, CameraRigState b, float t) => CameraRigState.Lerp(a, b, t);
}
