/*
 * Opens the 3D follow camera to callers as flat static entries. One static slot holds the current
 * instance, and the remaining entries take a camera as self to read or write a single field or to
 * run one of its steps. Values are stored exactly as given, with no clamping, and no setter
 * triggers a step itself. Attaching, starting 3D rendering, moving and following are therefore
 * separate calls whose timing is up to the caller.
 */
using KilnEngine;
using KilnEngine.Orvik3D;

namespace NativeScript;

/// <summary>The follow camera of the 3D view: its offsets, catch-up rates, free mode and its steps.</summary>
[Entries(Part = 14)]
static class PlayerCameraEntries
{
    /// <summary>
    /// Only constructs the camera; this entry does not store it as the shared instance, which is
    /// what SetInstance is for.
    /// </summary>
    [Entry(1141, "G13161", NewHandle = true)] public static PlayerCamera New() => new();
    /// <summary>
    /// Can be null, so callers must test the result before passing it as self to the other entries.
    /// </summary>
    [Entry(1142, "G13162")] public static PlayerCamera? GetInstance() => PlayerCamera.Instance;
    /// <summary>
    /// Swaps the static reference and nothing more: the previous camera is not detached or
    /// destroyed by this entry, and null empties the slot.
    /// </summary>
    [Entry(1143, "G13163")] public static void SetInstance(PlayerCamera? value) => PlayerCamera.Instance = value;
    /// <summary>
    /// Here and in the pairs that follow, the entries touch lower-case members by their exact
    /// names, so a rename in the camera class must be carried over to both getter and setter.
    /// </summary>
    [Entry(1144, "G13165")] public static Vector3 GetRelativePosition(PlayerCamera self) => self.relativePosition;
    [Entry(1145, "G13166")] public static void SetRelativePosition(PlayerCamera self, Vector3 value) => self.relativePosition = value;
    [Entry(1146, "G13168")] public static Vector3 GetRelativeRotation(PlayerCamera self) => self.relativeRotation;
    /// <summary>
    /// Takes a Vector3, not a quaternion, and stores it without normalizing or wrapping.
    /// </summary>
    [Entry(1147, "G13169")] public static void SetRelativeRotation(PlayerCamera self, Vector3 value) => self.relativeRotation = value;
    [Entry(1148, "G13171")] public static bool GetPositionRelativeToPlayer(PlayerCamera self) => self.positionRelativeToPlayer;
    /// <summary>
    /// Changes only how the flag reads: the stored relative position is not converted, so the same
    /// numbers remain in place after the switch.
    /// </summary>
    [Entry(1149, "G13172")] public static void SetPositionRelativeToPlayer(PlayerCamera self, bool value) => self.positionRelativeToPlayer = value;
    [Entry(1150, "G13174")] public static bool GetRotationRelativeToPlayer(PlayerCamera self) => self.rotationRelativeToPlayer;
    [Entry(1151, "G13175")] public static void SetRotationRelativeToPlayer(PlayerCamera self, bool value) => self.rotationRelativeToPlayer = value;
    [Entry(1152, "G13177")] public static float GetRotationSpeed(PlayerCamera self) => self.rotationSpeed;
    [Entry(1153, "G13178")] public static void SetRotationSpeed(PlayerCamera self, float value) => self.rotationSpeed = value;
    [Entry(1154, "G13180")] public static float GetPositionSpeed(PlayerCamera self) => self.positionSpeed;
    [Entry(1155, "G13181")] public static void SetPositionSpeed(PlayerCamera self, float value) => self.positionSpeed = value;
    [Entry(1156, "G13183")] public static bool GetFreecam(PlayerCamera self) => self.freecam;
    /// <summary>
    /// Sets the flag alone; position, rotation and the two speeds keep their values.
    /// </summary>
    [Entry(1157, "G13184")] public static void SetFreecam(PlayerCamera self, bool value) => self.freecam = value;
    [Entry(1158, "G13186")] public static float GetCamRotationSpeed(PlayerCamera self) => self.camRotationSpeed;
    [Entry(1159, "G13187")] public static void SetCamRotationSpeed(PlayerCamera self, float value) => self.camRotationSpeed = value;
    [Entry(1160, "G13189")] public static Camera? GetCam(PlayerCamera self) => self.cam;
    /// <summary>
    /// Null is accepted, which leaves the camera object with no Camera in this field.
    /// </summary>
    [Entry(1161, "G13190")] public static void SetCam(PlayerCamera self, Camera? value) => self.cam = value;
    [Entry(1162, "G13192")] public static bool GetThirdPersonCamera(PlayerCamera self) => self.thirdPersonCamera;
    [Entry(1163, "G13193")] public static void SetThirdPersonCamera(PlayerCamera self, bool value) => self.thirdPersonCamera = value;
    [Entry(1164, "G13195")] public static SkyBox? GetSkybox(PlayerCamera self) => self.skybox;
    [Entry(1165, "G13196")] public static void SetSkybox(PlayerCamera self, SkyBox? value) => self.skybox = value;
    [Entry(1166, "G13197")] public static Camera? GetDephtNormalCam(PlayerCamera self) => self.dephtNormalCam;
    /// <summary>
    /// The spelling "Depht" is shared by the camera's own members, so correcting it only in these
    /// entries would stop them compiling.
    /// </summary>
    [Entry(1167, "G13198")] public static void SetDephtNormalCam(PlayerCamera self, Camera? value) => self.dephtNormalCam = value;
    [Entry(1168, "G13200")] public static float GetThirdPersonCameraBaseRotation(PlayerCamera self) => self.thirdPersonCameraBaseRotation;
    /// <summary>
    /// A single float, unlike the relative rotation above, which has three components.
    /// </summary>
    [Entry(1169, "G13201")] public static void SetThirdPersonCameraBaseRotation(PlayerCamera self, float value) => self.thirdPersonCameraBaseRotation = value;
    [Entry(1170, "G13203")] public static Vector3 GetThirdPersonCameraBasePosition(PlayerCamera self) => self.thirdPersonCameraBasePosition;
    [Entry(1171, "G13204")] public static void SetThirdPersonCameraBasePosition(PlayerCamera self, Vector3 value) => self.thirdPersonCameraBasePosition = value;
    [Entry(1172, "G13206")] public static float GetThirdPersonCameraLerpPlayerToCameraRotation(PlayerCamera self) => self.thirdPersonCameraLerpPlayerToCameraRotation;
    /// <summary>
    /// The lerp value is stored unclamped, so any limit on it has to be applied by the caller or by
    /// the code that reads it. The position counterpart below behaves alike.
    /// </summary>
    [Entry(1173, "G13207")] public static void SetThirdPersonCameraLerpPlayerToCameraRotation(PlayerCamera self, float value) => self.thirdPersonCameraLerpPlayerToCameraRotation = value;
    [Entry(1174, "G13209")] public static float GetThirdPersonCameraLerpPlayerToCameraPosition(PlayerCamera self) => self.thirdPersonCameraLerpPlayerToCameraPosition;
    [Entry(1175, "G13210")] public static void SetThirdPersonCameraLerpPlayerToCameraPosition(PlayerCamera self, float value) => self.thirdPersonCameraLerpPlayerToCameraPosition = value;
    [Entry(1176, "G13212")] public static RenderTexture? GetDephtNormalsRtt(PlayerCamera self) => self.dephtNormalsRtt;
    /// <summary>
    /// Replaces the reference only; this entry does not release the render texture that was there
    /// before, so whoever owns it must still deal with it.
    /// </summary>
    [Entry(1177, "G13213")] public static void SetDephtNormalsRtt(PlayerCamera self, RenderTexture? value) => self.dephtNormalsRtt = value;
    [Entry(1178, "G13215")] public static void AttachToPlayer(PlayerCamera self) => self.AttachToPlayer();
    [Entry(1179, "G13216")] public static void Start3DRendering(PlayerCamera self) => self.Start3DRendering();
    /// <summary>
    /// Runs the step once per call, as FollowPlayer does; neither entry repeats or schedules it.
    /// </summary>
    [Entry(1180, "G13217")] public static void MoveCamera(PlayerCamera self) => self.MoveCamera();
    [Entry(1181, "G13218")] public static void FollowPlayer(PlayerCamera self) => self.FollowPlayer();
    /// <summary>
    /// The effect is chosen by a plain int with no enum to restrict it, and both it and the
    /// duration are forwarded unchecked.
    /// </summary>
    [Entry(1182, "G13219")] public static void StartTransitionImageEffect(PlayerCamera self, int effect, float duration) => self.StartTransitionImageEffect(effect, duration);
    /// <summary>
    /// Returns nothing, so a caller wanting the resulting texture has to look it up through a
    /// getter. Width comes before height, and neither is checked for zero or negative values here.
    /// </summary>
    [Entry(1183, "G13220")] public static void MakeCameraDephtTexture(PlayerCamera self, int width, int height) => self.MakeCameraDephtTexture(width, height);
}
