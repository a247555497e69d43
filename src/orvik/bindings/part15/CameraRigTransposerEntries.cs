/*
 * Exposes CameraRigTransposer as numbered static calls on the component passed as self. The
 * setters fill in the binding mode, follow offset and damping, and MutateCameraState then applies
 * the component to a state owned by the caller. GetTargetCameraPosition and
 * GetReferenceOrientation instead return their result directly for a given worldUp. No value is
 * kept, converted or checked on the way through.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The offset-follow body: the camera at an offset from the target, in a chosen frame, with damping.</summary>
[Entries(Part = 15)]
static class CameraRigTransposerEntries
{
    [Entry(280, "G13788", NewHandle = true)] public static CameraRigTransposer New() => new();
    [Entry(281, "G13789")] public static bool GetHideOffsetInInspector(CameraRigTransposer self) => self.HideOffsetInInspector;
    [Entry(282, "G13790")] public static void SetHideOffsetInInspector(CameraRigTransposer self, bool value) => self.HideOffsetInInspector = value;
    /// <summary>
    /// Reads a different property from GetFollowOffset and has no setter here. The offset is
    /// changed through SetFollowOffset, so do not assume that both getters return the same vector.
    /// </summary>
    [Entry(283, "G13792")] public static Vector3 GetEffectiveOffset(CameraRigTransposer self) => self.EffectiveOffset;
    [Entry(284, "G13793")] public static bool GetIsValid(CameraRigTransposer self) => self.IsValid;
    [Entry(285, "G13794")] public static CameraRigStage GetStage(CameraRigTransposer self) => self.Stage;
    [Entry(286, "G13795")] public static CameraFollowBinding GetBindingMode(CameraRigTransposer self) => self.bindingMode;
    /// <summary>
    /// Changes the mode only. The follow offset is not converted here, so a caller that needs a
    /// different offset for the new mode has to set it as well.
    /// </summary>
    [Entry(287, "G13796")] public static void SetBindingMode(CameraRigTransposer self, CameraFollowBinding value) => self.bindingMode = value;
    [Entry(288, "G13798")] public static Vector3 GetFollowOffset(CameraRigTransposer self) => self.followOffset;
    [Entry(289, "G13799")] public static void SetFollowOffset(CameraRigTransposer self, Vector3 value) => self.followOffset = value;
    [Entry(290, "G13801")] public static float GetXDamping(CameraRigTransposer self) => self.xDamping;
    /// <summary>
    /// Damping is split into one float for each axis, unlike the single Vector3 of
    /// CameraRigThirdPersonFollow. Changing all three axes takes three calls, and an update between
    /// them would see a mix of old and new values.
    /// </summary>
    [Entry(291, "G13802")] public static void SetXDamping(CameraRigTransposer self, float value) => self.xDamping = value;
    [Entry(292, "G13804")] public static float GetYDamping(CameraRigTransposer self) => self.yDamping;
    [Entry(293, "G13805")] public static void SetYDamping(CameraRigTransposer self, float value) => self.yDamping = value;
    [Entry(294, "G13807")] public static float GetZDamping(CameraRigTransposer self) => self.zDamping;
    [Entry(295, "G13808")] public static void SetZDamping(CameraRigTransposer self, float value) => self.zDamping = value;
    [Entry(296, "G13810")] public static CameraAngularDamping GetAngularDampingMode(CameraRigTransposer self) => self.angularDampingMode;
    /// <summary>
    /// Selects the mode without writing any damping amount. Pitch, yaw, roll and the single
    /// angularDamping value each have their own setter.
    /// </summary>
    [Entry(297, "G13811")] public static void SetAngularDampingMode(CameraRigTransposer self, CameraAngularDamping value) => self.angularDampingMode = value;
    [Entry(298, "G13813")] public static float GetPitchDamping(CameraRigTransposer self) => self.pitchDamping;
    [Entry(299, "G13814")] public static void SetPitchDamping(CameraRigTransposer self, float value) => self.pitchDamping = value;
    [Entry(300, "G13816")] public static float GetYawDamping(CameraRigTransposer self) => self.yawDamping;
    [Entry(301, "G13817")] public static void SetYawDamping(CameraRigTransposer self, float value) => self.yawDamping = value;
    [Entry(302, "G13819")] public static float GetRollDamping(CameraRigTransposer self) => self.rollDamping;
    [Entry(303, "G13820")] public static void SetRollDamping(CameraRigTransposer self, float value) => self.rollDamping = value;
    [Entry(304, "G13822")] public static float GetAngularDamping(CameraRigTransposer self) => self.angularDamping;
    /// <summary>
    /// Does not switch angularDampingMode, nor does it alter the pitch, yaw and roll values; those
    /// are separate settings on the component.
    /// </summary>
    [Entry(305, "G13823")] public static void SetAngularDamping(CameraRigTransposer self, float value) => self.angularDamping = value;
    [Entry(306, "G13825")] public static float GetMaxDampTime(CameraRigTransposer self) => self.GetMaxDampTime();
    /// <summary>
    /// The caller's curState is changed in place through the ref, so a caller that needs the
    /// earlier state has to keep it before calling.
    /// </summary>
    [Entry(307, "G13826")] public static void MutateCameraState(CameraRigTransposer self, ref CameraRigState curState, float deltaTime) => self.MutateCameraState(ref curState, deltaTime);
    [Entry(308, "G13827")] public static void OnTargetObjectWarped(CameraRigTransposer self, Transform? target, Vector3 positionDelta) => self.OnTargetObjectWarped(target, positionDelta);
    /// <summary>
    /// Hands over position and rotation together and returns nothing. It takes no camera state, so
    /// the caller gets no updated state back from this call.
    /// </summary>
    [Entry(309, "G13828")] public static void ForceCameraPosition(CameraRigTransposer self, Vector3 pos, Quaternion rot) => self.ForceCameraPosition(pos, rot);
    /// <summary>
    /// The up direction comes from the caller on each call. Pass the same worldUp to
    /// GetReferenceOrientation when the two results are to be used together.
    /// </summary>
    [Entry(310, "G13829")] public static Vector3 GetTargetCameraPosition(CameraRigTransposer self, Vector3 worldUp) => self.GetTargetCameraPosition(worldUp);
    [Entry(311, "G13830")] public static Quaternion GetReferenceOrientation(CameraRigTransposer self, Vector3 worldUp) => self.GetReferenceOrientation(worldUp);
}
