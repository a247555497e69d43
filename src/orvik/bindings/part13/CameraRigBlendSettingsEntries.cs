/*
 * Makes blend settings and looks up the blend between two cameras by name.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>Blend settings: the blends between named camera-rig cameras.</summary>
[Entries(Part = 13)]
static class CameraRigBlendSettingsEntries
{
    [Entry(984, "G11651", NewHandle = true)] public static CameraRigBlendSettings New() => new();
    /// <summary>
    /// Static, so the name can be had before any settings exist.
    /// </summary>
    [Entry(985, "G11652")] public static string GetAnyCamera() => CameraRigBlendSettings.AnyCamera;
    /// <summary>
    /// Both names may be null, and the caller supplies the default blend with each lookup.
    /// </summary>
    [Entry(986, "G11653")] public static CameraBlend GetBlendForVirtualCameras(CameraRigBlendSettings self, string? fromCameraName, string? toCameraName, CameraBlend defaultBlend) => self.GetBlendForVirtualCameras(fromCameraName, toCameraName, defaultBlend);
}
