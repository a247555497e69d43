/*
 * Forwards numbered static calls to the CameraRigColliderExtension passed as self. New creates the
 * object, the Get and Set pairs read and write its settings, and the last five entries call its
 * methods. This class holds no state, so settings live on self and carry over from one call to the
 * next. Values pass through without being checked, clamped or cached here.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The obstacle-avoidance extension of a virtual camera.</summary>
[Entries(Part = 15)]
static class CameraRigColliderExtensionEntries
{
    [Entry(219, "G13704", NewHandle = true)] public static CameraRigColliderExtension New() => new();
    /// <summary>
    /// The number and the string do not advance in step: 221 goes with G13706, but 222 goes with
    /// G13708. Neither can be worked out from the other, so keep each pair together when moving an
    /// entry.
    /// </summary>
    [Entry(220, "G13705")] public static LayerMask GetCollideAgainst(CameraRigColliderExtension self) => self.collideAgainst;
    /// <summary>
    /// The assignment lands on the object behind self, which must not be null: the member access
    /// would throw NullReferenceException. The same holds for the other entries that take self.
    /// </summary>
    [Entry(221, "G13706")] public static void SetCollideAgainst(CameraRigColliderExtension self, LayerMask value) => self.collideAgainst = value;
    [Entry(222, "G13708")] public static string? GetIgnoreTag(CameraRigColliderExtension self) => self.ignoreTag;
    /// <summary>
    /// A null tag is allowed by the signature and is passed on as null, not turned into an empty
    /// string. Callers of GetIgnoreTag likewise have to be ready for null.
    /// </summary>
    [Entry(223, "G13709")] public static void SetIgnoreTag(CameraRigColliderExtension self, string? value) => self.ignoreTag = value;
    [Entry(224, "G13711")] public static LayerMask GetTransparentLayers(CameraRigColliderExtension self) => self.transparentLayers;
    /// <summary>
    /// Leaves collideAgainst alone. A caller that wants the two masks to stay consistent has to
    /// make both calls.
    /// </summary>
    [Entry(225, "G13712")] public static void SetTransparentLayers(CameraRigColliderExtension self, LayerMask value) => self.transparentLayers = value;
    [Entry(226, "G13714")] public static float GetMinimumDistanceFromTarget(CameraRigColliderExtension self) => self.minimumDistanceFromTarget;
    /// <summary>
    /// Negative and NaN values are handed over as they are, so a caller that needs a certain range
    /// has to enforce it before the call.
    /// </summary>
    [Entry(227, "G13715")] public static void SetMinimumDistanceFromTarget(CameraRigColliderExtension self, float value) => self.minimumDistanceFromTarget = value;
    [Entry(228, "G13717")] public static bool GetAvoidObstacles(CameraRigColliderExtension self) => self.avoidObstacles;
    [Entry(229, "G13718")] public static void SetAvoidObstacles(CameraRigColliderExtension self, bool value) => self.avoidObstacles = value;
    [Entry(230, "G13720")] public static float GetDistanceLimit(CameraRigColliderExtension self) => self.distanceLimit;
    [Entry(231, "G13721")] public static void SetDistanceLimit(CameraRigColliderExtension self, float value) => self.distanceLimit = value;
    [Entry(232, "G13723")] public static float GetMinimumOcclusionTime(CameraRigColliderExtension self) => self.minimumOcclusionTime;
    [Entry(233, "G13724")] public static void SetMinimumOcclusionTime(CameraRigColliderExtension self, float value) => self.minimumOcclusionTime = value;
    [Entry(234, "G13726")] public static float GetCameraRadius(CameraRigColliderExtension self) => self.cameraRadius;
    [Entry(235, "G13727")] public static void SetCameraRadius(CameraRigColliderExtension self, float value) => self.cameraRadius = value;
    [Entry(236, "G13729")] public static CameraColliderStrategy GetStrategy(CameraRigColliderExtension self) => self.strategy;
    [Entry(237, "G13730")] public static void SetStrategy(CameraRigColliderExtension self, CameraColliderStrategy value) => self.strategy = value;
    [Entry(238, "G13732")] public static int GetMaximumEffort(CameraRigColliderExtension self) => self.maximumEffort;
    [Entry(239, "G13733")] public static void SetMaximumEffort(CameraRigColliderExtension self, int value) => self.maximumEffort = value;
    [Entry(240, "G13735")] public static float GetSmoothingTime(CameraRigColliderExtension self) => self.smoothingTime;
    [Entry(241, "G13736")] public static void SetSmoothingTime(CameraRigColliderExtension self, float value) => self.smoothingTime = value;
    [Entry(242, "G13738")] public static float GetDamping(CameraRigColliderExtension self) => self.damping;
    [Entry(243, "G13739")] public static void SetDamping(CameraRigColliderExtension self, float value) => self.damping = value;
    [Entry(244, "G13741")] public static float GetDampingWhenOccluded(CameraRigColliderExtension self) => self.dampingWhenOccluded;
    /// <summary>
    /// Writes only dampingWhenOccluded; SetDamping writes the other value. Changing both takes two
    /// calls, and between them the extension holds one new and one old setting.
    /// </summary>
    [Entry(245, "G13742")] public static void SetDampingWhenOccluded(CameraRigColliderExtension self, float value) => self.dampingWhenOccluded = value;
    [Entry(246, "G13744")] public static float GetOptimalTargetDistance(CameraRigColliderExtension self) => self.optimalTargetDistance;
    [Entry(247, "G13745")] public static void SetOptimalTargetDistance(CameraRigColliderExtension self, float value) => self.optimalTargetDistance = value;
    /// <summary>
    /// The extension does the test for the camera given as vcam. A null vcam is allowed by the
    /// signature and is forwarded without a check.
    /// </summary>
    [Entry(248, "G13747")] public static bool IsTargetObscured(CameraRigColliderExtension self, ICameraRigCamera? vcam) => self.IsTargetObscured(vcam);
    [Entry(249, "G13748")] public static bool CameraWasDisplaced(CameraRigColliderExtension self, ICameraRigCamera? vcam) => self.CameraWasDisplaced(vcam);
    /// <summary>
    /// Gives an amount where CameraWasDisplaced gives only yes or no. Each is a separate call into
    /// the extension, so neither answer is derived from the other here.
    /// </summary>
    [Entry(250, "G13749")] public static float GetCameraDisplacementDistance(CameraRigColliderExtension self, ICameraRigCamera? vcam) => self.GetCameraDisplacementDistance(vcam);
    /// <summary>
    /// Calls a method instead of reading a setting, so it has no Set counterpart.
    /// </summary>
    [Entry(251, "G13750")] public static float GetMaxDampTime(CameraRigColliderExtension self) => self.GetMaxDampTime();
    /// <summary>
    /// Returns nothing, so a caller can see the effect only by querying the extension afterwards.
    /// The target may be null as far as the signature goes.
    /// </summary>
    [Entry(252, "G13751")] public static void OnTargetObjectWarped(CameraRigColliderExtension self, Transform? target, Vector3 positionDelta) => self.OnTargetObjectWarped(target, positionDelta);
}
