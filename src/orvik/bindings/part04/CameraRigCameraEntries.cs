/*
 * Forwards numbered entries one for one to the members of an ICameraRigCamera, with no checks and
 * no state of its own. Because self is an interface reference and not a stored record, the setters
 * take it without ref and the change lands on the camera object itself; for the same reason there
 * is no Release entry.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>What every camera-rig camera answers: a virtual camera, or a blend standing in for one.</summary>
[Entries(Part = 4)]
static class CameraRigCameraEntries
{
    [Entry(448, "G3901")] public static string GetName(ICameraRigCamera self) => self.Name;
    [Entry(449, "G3902")] public static string GetDescription(ICameraRigCamera self) => self.Description;
    [Entry(450, "G3903")] public static int GetPriority(ICameraRigCamera self) => self.Priority;
    [Entry(451, "G3904")] public static void SetPriority(ICameraRigCamera self, int value) => self.Priority = value;
    /// <summary>
    /// Null is a possible answer here and an accepted value in SetLookAt; the same holds for
    /// Follow.
    /// </summary>
    [Entry(452, "G3906")] public static Transform? GetLookAt(ICameraRigCamera self) => self.LookAt;
    [Entry(453, "G3907")] public static void SetLookAt(ICameraRigCamera self, Transform? value) => self.LookAt = value;
    [Entry(454, "G3909")] public static Transform? GetFollow(ICameraRigCamera self) => self.Follow;
    [Entry(455, "G3910")] public static void SetFollow(ICameraRigCamera self, Transform? value) => self.Follow = value;
    [Entry(456, "G3912")] public static CameraRigState GetState(ICameraRigCamera self) => self.State;
    [Entry(457, "G3913")] public static SceneObject? GetSceneObject(ICameraRigCamera self) => self.VirtualCameraSceneObject;
    [Entry(458, "G3914")] public static bool GetIsValid(ICameraRigCamera self) => self.IsValid;
    /// <summary>
    /// The parent comes back through the same interface, so a caller can pass it to these entries
    /// again and climb until the answer is null.
    /// </summary>
    [Entry(459, "G3915")] public static ICameraRigCamera? GetParentCamera(ICameraRigCamera self) => self.ParentCamera;
}
