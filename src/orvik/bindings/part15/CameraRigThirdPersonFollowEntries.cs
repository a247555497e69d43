/*
 * Exposes CameraRigThirdPersonFollow as numbered static calls that take the component as self. A
 * caller creates or obtains the component, sets the rig's offsets, lengths, collision filter and
 * damping, and then has MutateCameraState work on a camera state it supplies. GetRigPositions
 * reports three points of the rig separately. The settings stay on the component between calls,
 * and nothing is stored or checked in this class.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The third-person follow body: a shoulder rig behind the target that pulls in before obstacles.</summary>
[Entries(Part = 15)]
static class CameraRigThirdPersonFollowEntries
{
    [Entry(253, "G13752", NewHandle = true)] public static CameraRigThirdPersonFollow New() => new();
    [Entry(254, "G13753")] public static bool GetIsValid(CameraRigThirdPersonFollow self) => self.IsValid;
    /// <summary>
    /// Stage is read only here, with no setter: the component itself decides which stage it
    /// reports.
    /// </summary>
    [Entry(255, "G13754")] public static CameraRigStage GetStage(CameraRigThirdPersonFollow self) => self.Stage;
    [Entry(256, "G13755")] public static Vector3 GetDamping(CameraRigThirdPersonFollow self) => self.damping;
    /// <summary>
    /// Damping is a Vector3 on this component, whereas SetDamping for CameraRigColliderExtension
    /// takes a single float, so values cannot be carried across unchanged.
    /// </summary>
    [Entry(257, "G13756")] public static void SetDamping(CameraRigThirdPersonFollow self, Vector3 value) => self.damping = value;
    [Entry(258, "G13757")] public static Vector3 GetShoulderOffset(CameraRigThirdPersonFollow self) => self.shoulderOffset;
    [Entry(259, "G13758")] public static void SetShoulderOffset(CameraRigThirdPersonFollow self, Vector3 value) => self.shoulderOffset = value;
    [Entry(260, "G13760")] public static float GetVerticalArmLength(CameraRigThirdPersonFollow self) => self.verticalArmLength;
    [Entry(261, "G13761")] public static void SetVerticalArmLength(CameraRigThirdPersonFollow self, float value) => self.verticalArmLength = value;
    [Entry(262, "G13763")] public static float GetCameraSide(CameraRigThirdPersonFollow self) => self.cameraSide;
    [Entry(263, "G13764")] public static void SetCameraSide(CameraRigThirdPersonFollow self, float value) => self.cameraSide = value;
    [Entry(264, "G13766")] public static float GetCameraDistance(CameraRigThirdPersonFollow self) => self.cameraDistance;
    [Entry(265, "G13767")] public static void SetCameraDistance(CameraRigThirdPersonFollow self, float value) => self.cameraDistance = value;
    [Entry(266, "G13769")] public static LayerMask GetCameraCollisionFilter(CameraRigThirdPersonFollow self) => self.cameraCollisionFilter;
    [Entry(267, "G13770")] public static void SetCameraCollisionFilter(CameraRigThirdPersonFollow self, LayerMask value) => self.cameraCollisionFilter = value;
    [Entry(268, "G13772")] public static string? GetIgnoreTag(CameraRigThirdPersonFollow self) => self.ignoreTag;
    /// <summary>
    /// Accepts null and passes it on. This tag belongs to the follow component alone; the collider
    /// extension has its own ignoreTag, which this call does not touch.
    /// </summary>
    [Entry(269, "G13773")] public static void SetIgnoreTag(CameraRigThirdPersonFollow self, string? value) => self.ignoreTag = value;
    [Entry(270, "G13775")] public static float GetCameraRadius(CameraRigThirdPersonFollow self) => self.cameraRadius;
    [Entry(271, "G13776")] public static void SetCameraRadius(CameraRigThirdPersonFollow self, float value) => self.cameraRadius = value;
    [Entry(272, "G13778")] public static float GetDampingIntoCollision(CameraRigThirdPersonFollow self) => self.dampingIntoCollision;
    /// <summary>
    /// Covers one direction only. SetDampingFromCollision holds the other, so a symmetric response
    /// needs the same value passed to both.
    /// </summary>
    [Entry(273, "G13779")] public static void SetDampingIntoCollision(CameraRigThirdPersonFollow self, float value) => self.dampingIntoCollision = value;
    [Entry(274, "G13781")] public static float GetDampingFromCollision(CameraRigThirdPersonFollow self) => self.dampingFromCollision;
    [Entry(275, "G13782")] public static void SetDampingFromCollision(CameraRigThirdPersonFollow self, float value) => self.dampingFromCollision = value;
    /// <summary>
    /// Asks the component on each call and caches nothing here, so call it again after changing a
    /// damping value instead of keeping an earlier result.
    /// </summary>
    [Entry(276, "G13784")] public static float GetMaxDampTime(CameraRigThirdPersonFollow self) => self.GetMaxDampTime();
    /// <summary>
    /// Works in place: curState is both input and output. Settings meant to affect this update have
    /// to be written before the call.
    /// </summary>
    [Entry(277, "G13785")] public static void MutateCameraState(CameraRigThirdPersonFollow self, ref CameraRigState curState, float deltaTime) => self.MutateCameraState(ref curState, deltaTime);
    [Entry(278, "G13786")] public static void OnTargetObjectWarped(CameraRigThirdPersonFollow self, Transform? target, Vector3 positionDelta) => self.OnTargetObjectWarped(target, positionDelta);
    /// <summary>
    /// The entry takes ref while the component's method takes out. By the rules of out, the
    /// incoming values are ignored and all three are assigned by the time the call returns
    /// normally. A C# caller must still initialise the three variables, because ref demands it; any
    /// value will do.
    /// </summary>
    [Entry(279, "G13787")] public static void GetRigPositions(CameraRigThirdPersonFollow self, ref Vector3 root, ref Vector3 shoulder, ref Vector3 hand) => self.GetRigPositions(out root, out shoulder, out hand);
}
