/*
 * Reads and writes two fields of the CameraTransitionParams record, by value in getters and by ref
 * in setters so that the write reaches the caller's storage, and drops a stored record by its
 * handle.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>How a virtual camera blends in, as a record.</summary>
[Entries(Part = 4)]
[BoxPair(505, typeof(CameraTransitionParams))]
[BoxPair(507, typeof(CameraBrainUpdateMethod))]
[BoxPair(509, typeof(CameraBrainBlendUpdateMethod))]
static class CameraTransitionParamsEntries
{
    [Entry(500, "G3963")] public static void Release(int handle) => Bindings.StructStore<CameraTransitionParams>.Remove(handle);
    [Entry(501, "G3964")] public static CameraBlendHint GetBlendHint(CameraTransitionParams self) => self.blendHint;
    /// <summary>
    /// Takes a CameraBlendHint, which is a different enumeration from the CameraStateBlendHint kept
    /// in the blendHint of CameraRigState.
    /// </summary>
    [Entry(502, "G3965")] public static void SetBlendHint(ref CameraTransitionParams self, CameraBlendHint value) => self.blendHint = value;
    [Entry(503, "G3967")] public static bool GetInheritPosition(CameraTransitionParams self) => self.inheritPosition;
    [Entry(504, "G3968")] public static void SetInheritPosition(ref CameraTransitionParams self, bool value) => self.inheritPosition = value;
}
