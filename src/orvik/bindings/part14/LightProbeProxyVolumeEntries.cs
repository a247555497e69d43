/*
 * Exposes a light probe proxy volume as flat static entries covering its bounds, probe grid, modes
 * and data format. Except for New and the feature query, each takes the volume as self and
 * forwards to one member without checking or adjusting the value. Setters and Update are separate
 * calls: no setter here invokes Update, so a caller that wants an explicit update after changing
 * settings has to ask for it.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 14)]
static class LightProbeProxyVolumeEntries
{
    [Entry(941, "G12917", NewHandle = true)] public static LightProbeProxyVolume New() => new();
    /// <summary>
    /// Shaped like a method call but reads a static property, so support can be queried before any
    /// volume exists.
    /// </summary>
    [Entry(942, "G12918")] public static bool IsFeatureSupported() => LightProbeProxyVolume.IsFeatureSupported;
    /// <summary>
    /// Can only be read; the custom size and origin are what callers can write.
    /// </summary>
    [Entry(943, "G12919")] public static Bounds GetBoundsGlobal(LightProbeProxyVolume self) => self.BoundsGlobal;
    [Entry(944, "G12920")] public static Vector3 GetSizeCustom(LightProbeProxyVolume self) => self.SizeCustom;
    [Entry(945, "G12921")] public static void SetSizeCustom(LightProbeProxyVolume self, Vector3 value) => self.SizeCustom = value;
    [Entry(946, "G12923")] public static Vector3 GetOriginCustom(LightProbeProxyVolume self) => self.OriginCustom;
    [Entry(947, "G12924")] public static void SetOriginCustom(LightProbeProxyVolume self, Vector3 value) => self.OriginCustom = value;
    [Entry(948, "G12926")] public static float GetProbeDensity(LightProbeProxyVolume self) => self.ProbeDensity;
    [Entry(949, "G12927")] public static void SetProbeDensity(LightProbeProxyVolume self, float value) => self.ProbeDensity = value;
    [Entry(950, "G12929")] public static int GetGridResolutionX(LightProbeProxyVolume self) => self.GridResolutionX;
    /// <summary>
    /// Each axis has its own setter, so resizing the grid takes three calls and the volume passes
    /// through mixed sizes. Going from 4, 4, 4 to 8, 8, 8 in X, Y, Z order assigns 8, 4, 4, then 8,
    /// 8, 4, before the final size.
    /// </summary>
    [Entry(951, "G12930")] public static void SetGridResolutionX(LightProbeProxyVolume self, int value) => self.GridResolutionX = value;
    [Entry(952, "G12932")] public static int GetGridResolutionY(LightProbeProxyVolume self) => self.GridResolutionY;
    [Entry(953, "G12933")] public static void SetGridResolutionY(LightProbeProxyVolume self, int value) => self.GridResolutionY = value;
    [Entry(954, "G12935")] public static int GetGridResolutionZ(LightProbeProxyVolume self) => self.GridResolutionZ;
    [Entry(955, "G12936")] public static void SetGridResolutionZ(LightProbeProxyVolume self, int value) => self.GridResolutionZ = value;
    [Entry(956, "G12938")] public static LightProbeVolumeBoundingBoxMode GetBoundingBoxMode(LightProbeProxyVolume self) => self.BoundingBoxMode;
    /// <summary>
    /// The mode is assigned alone: custom size and origin are left as they were by this entry, so
    /// set them separately where the chosen mode relies on them.
    /// </summary>
    [Entry(957, "G12939")] public static void SetBoundingBoxMode(LightProbeProxyVolume self, LightProbeVolumeBoundingBoxMode value) => self.BoundingBoxMode = value;
    [Entry(958, "G12941")] public static LightProbeVolumeResolutionMode GetResolutionMode(LightProbeProxyVolume self) => self.ResolutionMode;
    /// <summary>
    /// Does not touch the density or the three grid resolutions, which keep their own entries.
    /// </summary>
    [Entry(959, "G12942")] public static void SetResolutionMode(LightProbeProxyVolume self, LightProbeVolumeResolutionMode value) => self.ResolutionMode = value;
    [Entry(960, "G12944")] public static LightProbeVolumeProbePositionMode GetProbePositionMode(LightProbeProxyVolume self) => self.ProbePositionMode;
    [Entry(961, "G12945")] public static void SetProbePositionMode(LightProbeProxyVolume self, LightProbeVolumeProbePositionMode value) => self.ProbePositionMode = value;
    [Entry(962, "G12947")] public static LightProbeVolumeRefreshMode GetRefreshMode(LightProbeProxyVolume self) => self.RefreshMode;
    [Entry(963, "G12948")] public static void SetRefreshMode(LightProbeProxyVolume self, LightProbeVolumeRefreshMode value) => self.RefreshMode = value;
    [Entry(964, "G12950")] public static LightProbeVolumeQualityMode GetQualityMode(LightProbeProxyVolume self) => self.QualityMode;
    [Entry(965, "G12951")] public static void SetQualityMode(LightProbeProxyVolume self, LightProbeVolumeQualityMode value) => self.QualityMode = value;
    [Entry(966, "G12953")] public static LightProbeVolumeDataFormat GetDataFormat(LightProbeProxyVolume self) => self.DataFormat;
    [Entry(967, "G12954")] public static void SetDataFormat(LightProbeProxyVolume self, LightProbeVolumeDataFormat value) => self.DataFormat = value;
    /// <summary>
    /// An ordinary method called on demand from these entries; batch the setters first and call it
    /// once afterwards rather than after each change.
    /// </summary>
    [Entry(968, "G12956")] public static void Update(LightProbeProxyVolume self) => self.Update();
}
