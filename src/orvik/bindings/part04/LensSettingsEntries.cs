/*
 * Creates, reads, edits and blends LensSettings records stored under handles. A record can start
 * from explicit numbers, from the shared default or from a camera, and is then changed through
 * setters that take it by ref, so that the write is kept. The snapshot and validate entries also
 * work in place, while FromCamera and Lerp return a separate record. Release removes a stored
 * record once it is no longer needed.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The lens record of the camera rigs.</summary>
[Entries(Part = 4)]
[BoxPair(460, typeof(LensOverrideMode))]
[BoxPair(496, typeof(LensSettings))]
[BoxPair(498, typeof(CameraBlendHint))]
static class LensSettingsEntries
{
    [Entry(462, "G3916")] public static void Release(int handle) => Bindings.StructStore<LensSettings>.Remove(handle);
    /// <summary>
    /// The five arguments are all floats and are passed by position, so a changed order would still
    /// compile and give a wrong lens. Settings not listed here, such as the lens shift, are left to
    /// the constructor and have their own setters.
    /// </summary>
    [Entry(463, "G3917")] public static LensSettings New(float verticalFov, float orthographicSize, float nearClip, float farClip, float dutch) => new(verticalFov, orthographicSize, nearClip, farClip, dutch);
    [Entry(464, "G3918")] public static bool GetOrthographic(LensSettings self) => self.Orthographic;
    [Entry(465, "G3919")] public static void SetOrthographic(ref LensSettings self, bool value) => self.Orthographic = value;
    [Entry(466, "G3921")] public static Vector2 GetSensorSize(LensSettings self) => self.SensorSize;
    [Entry(467, "G3922")] public static void SetSensorSize(ref LensSettings self, Vector2 value) => self.SensorSize = value;
    /// <summary>
    /// This class has no entry that sets the aspect directly.
    /// </summary>
    [Entry(468, "G3924")] public static float GetAspect(LensSettings self) => self.Aspect;
    [Entry(469, "G3925")] public static bool GetIsPhysicalCamera(LensSettings self) => self.IsPhysicalCamera;
    [Entry(470, "G3926")] public static void SetIsPhysicalCamera(ref LensSettings self, bool value) => self.IsPhysicalCamera = value;
    [Entry(471, "G3928")] public static LensSettings GetDefault() => LensSettings.Default;
    /// <summary>
    /// Static, with no self: it replaces the default for all code that reads LensSettings.Default,
    /// including later calls to GetDefault.
    /// </summary>
    [Entry(472, "G3929")] public static void SetDefault(LensSettings value) => LensSettings.Default = value;
    [Entry(473, "G3931")] public static float GetFieldOfView(LensSettings self) => self.fieldOfView;
    [Entry(474, "G3932")] public static void SetFieldOfView(ref LensSettings self, float value) => self.fieldOfView = value;
    [Entry(475, "G3934")] public static float GetOrthographicSize(LensSettings self) => self.orthographicSize;
    [Entry(476, "G3935")] public static void SetOrthographicSize(ref LensSettings self, float value) => self.orthographicSize = value;
    [Entry(477, "G3937")] public static float GetNearClipPlane(LensSettings self) => self.nearClipPlane;
    [Entry(478, "G3938")] public static void SetNearClipPlane(ref LensSettings self, float value) => self.nearClipPlane = value;
    [Entry(479, "G3940")] public static float GetFarClipPlane(LensSettings self) => self.farClipPlane;
    [Entry(480, "G3941")] public static void SetFarClipPlane(ref LensSettings self, float value) => self.farClipPlane = value;
    [Entry(481, "G3943")] public static float GetDutch(LensSettings self) => self.dutch;
    [Entry(482, "G3944")] public static void SetDutch(ref LensSettings self, float value) => self.dutch = value;
    [Entry(483, "G3946")] public static LensOverrideMode GetModeOverride(LensSettings self) => self.modeOverride;
    [Entry(484, "G3947")] public static void SetModeOverride(ref LensSettings self, LensOverrideMode value) => self.modeOverride = value;
    [Entry(485, "G3949")] public static Vector2 GetLensShift(LensSettings self) => self.lensShift;
    [Entry(486, "G3950")] public static void SetLensShift(ref LensSettings self, Vector2 value) => self.lensShift = value;
    [Entry(487, "G3952")] public static GateFitMode GetGateFit(LensSettings self) => self.gateFit;
    [Entry(488, "G3953")] public static void SetGateFit(ref LensSettings self, GateFitMode value) => self.gateFit = value;
    [Entry(489, "G3955")] public static float GetFocusDistance(LensSettings self) => self.focusDistance;
    [Entry(490, "G3956")] public static void SetFocusDistance(ref LensSettings self, float value) => self.focusDistance = value;
    /// <summary>
    /// Declares the camera as non-null, unlike SnapshotCamera, which accepts null and hands it on.
    /// </summary>
    [Entry(491, "G3958")] public static LensSettings FromCamera(Camera camera) => LensSettings.FromCamera(camera);
    /// <summary>
    /// Updates the caller's existing record instead of returning a new one, so self has to be by
    /// ref for the result to survive.
    /// </summary>
    [Entry(492, "G3959")] public static void SnapshotCamera(ref LensSettings self, Camera? camera) => self.SnapshotCameraReadOnlyProperties(camera);
    /// <summary>
    /// Uses the overload that copies from another lens. The source is by ref as well because the
    /// engine method asks for it that way, so both arguments must be variables.
    /// </summary>
    [Entry(493, "G3960")] public static void SnapshotLens(ref LensSettings self, ref LensSettings lens) => self.SnapshotCameraReadOnlyProperties(ref lens);
    /// <summary>
    /// a and b arrive by value and stay as they were for the caller; t goes on unclamped, so -0.5
    /// reaches LensSettings.Lerp as -0.5.
    /// </summary>
    [Entry(494, "G3961")] public static LensSettings Lerp(LensSettings a, LensSettings b, float t) => LensSettings.Lerp(a, b, t);
    /// <summary>
    /// Returns nothing, so whatever it adjusts shows only in the caller's record. No other entry
    /// here calls it, which leaves it to the caller to run it after a series of setters.
    /// </summary>
    [Entry(495, "G3962")] public static void Validate(ref LensSettings self) => self.Validate();
}
