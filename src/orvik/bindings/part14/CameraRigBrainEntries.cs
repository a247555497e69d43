/*
 * Flattens the camera brain into static entries that can be called without knowing its class
 * layout. Instance entries take the brain as self and forward to one property, field or method,
 * while the solo camera entries work on static members and so have no self. No entry checks,
 * caches or converts anything, so results and failures are those of the brain itself. Camera
 * overrides are the one multi-call protocol: SetCameraOverride works under an id that
 * ReleaseCameraOverride later needs.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The camera-rig brain: which virtual camera drives its camera, and how it blends.</summary>
[Entries(Part = 14)]
static class CameraRigBrainEntries
{
    /// <summary>
    /// Entry numbers rise by one per line, but the G strings skip some values, so neither can be
    /// computed from the other: 1219 pairs with 13286, a gap of 12067, while 1223 pairs with 13291,
    /// a gap of 12068.
    /// </summary>
    [Entry(1219, "G13286", NewHandle = true)] public static CameraRigBrain New() => new();
    /// <summary>
    /// Has no matching setter here, and the result may be null, so callers must test it.
    /// </summary>
    [Entry(1220, "G13287")] public static Camera? GetOutputCamera(CameraRigBrain self) => self.OutputCamera;
    [Entry(1221, "G13288")] public static SceneObject? GetControlledObject(CameraRigBrain self) => self.ControlledObject;
    [Entry(1222, "G13289")] public static void SetControlledObject(CameraRigBrain self, SceneObject? value) => self.ControlledObject = value;
    /// <summary>
    /// Reads a static property, so the answer is the same whichever brain the caller has in mind.
    /// </summary>
    [Entry(1223, "G13291")] public static ICameraRigCamera? GetSoloCamera() => CameraRigBrain.SoloCamera;
    /// <summary>
    /// Replaces the one static value rather than a setting of a single brain; null is accepted and
    /// passed on.
    /// </summary>
    [Entry(1224, "G13292")] public static void SetSoloCamera(ICameraRigCamera? value) => CameraRigBrain.SoloCamera = value;
    [Entry(1225, "G13294")] public static Vector3 GetDefaultWorldUp(CameraRigBrain self) => self.DefaultWorldUp;
    [Entry(1226, "G13295")] public static ICameraRigCamera? GetActiveVirtualCamera(CameraRigBrain self) => self.ActiveVirtualCamera;
    [Entry(1227, "G13296")] public static bool GetIsBlending(CameraRigBrain self) => self.IsBlending;
    /// <summary>
    /// The blend is nullable, so a caller has to allow for null before reading it.
    /// </summary>
    [Entry(1228, "G13297")] public static CameraRigBlend? GetActiveBlend(CameraRigBrain self) => self.ActiveBlend;
    [Entry(1229, "G13298")] public static void SetActiveBlend(CameraRigBrain self, CameraRigBlend? value) => self.ActiveBlend = value;
    [Entry(1230, "G13300")] public static CameraRigState GetCurrentCameraState(CameraRigBrain self) => self.CurrentCameraState;
    /// <summary>
    /// From here to the custom blends, the entries reach lower-case members of the brain directly
    /// by name, so renaming one there means changing its getter and setter here.
    /// </summary>
    [Entry(1231, "G13301")] public static bool GetShowDebugText(CameraRigBrain self) => self.showDebugText;
    [Entry(1232, "G13302")] public static void SetShowDebugText(CameraRigBrain self, bool value) => self.showDebugText = value;
    [Entry(1233, "G13304")] public static bool GetShowCameraFrustum(CameraRigBrain self) => self.showCameraFrustum;
    [Entry(1234, "G13305")] public static void SetShowCameraFrustum(CameraRigBrain self, bool value) => self.showCameraFrustum = value;
    [Entry(1235, "G13307")] public static bool GetIgnoreTimeScale(CameraRigBrain self) => self.ignoreTimeScale;
    [Entry(1236, "G13308")] public static void SetIgnoreTimeScale(CameraRigBrain self, bool value) => self.ignoreTimeScale = value;
    [Entry(1237, "G13310")] public static Transform? GetWorldUpOverride(CameraRigBrain self) => self.worldUpOverride;
    [Entry(1238, "G13311")] public static void SetWorldUpOverride(CameraRigBrain self, Transform? value) => self.worldUpOverride = value;
    [Entry(1239, "G13313")] public static CameraBrainUpdateMethod GetUpdateMethod(CameraRigBrain self) => self.updateMethod;
    [Entry(1240, "G13314")] public static void SetUpdateMethod(CameraRigBrain self, CameraBrainUpdateMethod value) => self.updateMethod = value;
    [Entry(1241, "G13316")] public static CameraBrainBlendUpdateMethod GetBlendUpdateMethod(CameraRigBrain self) => self.blendUpdateMethod;
    [Entry(1242, "G13317")] public static void SetBlendUpdateMethod(CameraRigBrain self, CameraBrainBlendUpdateMethod value) => self.blendUpdateMethod = value;
    /// <summary>
    /// Uses CameraBlend, a different type from the CameraRigBlend of the active blend, so the two
    /// values cannot be swapped.
    /// </summary>
    [Entry(1243, "G13319")] public static CameraBlend GetDefaultBlend(CameraRigBrain self) => self.defaultBlend;
    [Entry(1244, "G13320")] public static void SetDefaultBlend(CameraRigBrain self, CameraBlend value) => self.defaultBlend = value;
    [Entry(1245, "G13322")] public static CameraRigBlendSettings? GetCustomBlends(CameraRigBrain self) => self.customBlends;
    [Entry(1246, "G13323")] public static void SetCustomBlends(CameraRigBrain self, CameraRigBlendSettings? value) => self.customBlends = value;
    [Entry(1247, "G13325")] public static Color GetSoloCameraColor() => CameraRigBrain.SoloCameraColor;
    /// <summary>
    /// Calls straight through without looking at the value set by SetUpdateMethod; choosing a
    /// fitting update method is left to the caller.
    /// </summary>
    [Entry(1248, "G13326")] public static void ManualUpdate(CameraRigBrain self) => self.ManualUpdate();
    [Entry(1249, "G13327")] public static bool IsLiveInBlend(CameraRigBrain self, ICameraRigCamera? camera) => self.IsLiveInBlend(camera);
    /// <summary>
    /// Passes the arguments on in the same order and returns the brain's int untouched. Either
    /// camera may be null, and weightB is not clamped here.
    /// </summary>
    [Entry(1250, "G13328")] public static int SetCameraOverride(CameraRigBrain self, int overrideId, ICameraRigCamera? camA, ICameraRigCamera? camB, float weightB, float deltaTime) => self.SetCameraOverride(overrideId, camA, camB, weightB, deltaTime);
    [Entry(1251, "G13329")] public static void ReleaseCameraOverride(CameraRigBrain self, int overrideId) => self.ReleaseCameraOverride(overrideId);
    /// <summary>
    /// The blend travels by reference in both directions: the brain receives the caller's variable
    /// itself and can replace what it refers to, so read the variable again after the call instead
    /// of keeping an earlier copy.
    /// </summary>
    [Entry(1252, "G13330")] public static void ComputeCurrentBlend(CameraRigBrain self, ref CameraRigBlend? outputBlend, int numTopLayersToExclude) => self.ComputeCurrentBlend(ref outputBlend, numTopLayersToExclude);
    [Entry(1253, "G13331")] public static bool IsLive(CameraRigBrain self, ICameraRigCamera? camera, bool dominantChildOnly) => self.IsLive(camera, dominantChildOnly);
}
