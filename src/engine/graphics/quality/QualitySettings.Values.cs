using System;

namespace KilnEngine;

public partial class QualitySettings
{
    internal static Kept State => AreaState<GraphicsState>.Current.QualitySettings;

    /// <summary>Lights, besides the main directional one, that light each pixel; the others are left out.</summary>
    public static int PixelLightCount { get => Current.PixelLightCount; set => Current.PixelLightCount = NotNegative(value, "PixelLightCount"); }

    /// <summary>Which shadows are drawn: none, hard only (soft lights cast hard ones), or all.</summary>
    public static ShadowQualityLevel Shadows { get => Current.Shadows; set => Current.Shadows = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no ShadowQualityLevel value."); }

    public static ShadowProjectionKind ShadowProjection { get => Current.ShadowProjection; set => Current.ShadowProjection = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no ShadowProjectionKind value."); }

    /// <summary>Slices of the view that the main directional light's shadow map is split into: 1, 2 or 4.</summary>
    public static int ShadowCascades { get => Current.ShadowCascades; set => Current.ShadowCascades = Cascades(value); }

    /// <summary>World units from the camera up to which directional shadows are drawn.</summary>
    public static float ShadowDistance { get => Current.ShadowDistance; set => Current.ShadowDistance = NotNegative(value, "ShadowDistance"); }

    /// <summary>The shadow map size of lights that take theirs from the quality settings.</summary>
    public static ShadowResolutionLevel ShadowResolution { get => Current.ShadowResolution; set => Current.ShadowResolution = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no ShadowResolutionLevel value."); }

    public static ShadowMaskKind ShadowmaskMode { get => Current.ShadowmaskMode; set => Current.ShadowmaskMode = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no ShadowMaskKind value."); }

    /// <summary>World units by which a directional light's shadow volume reaches back towards the light.</summary>
    public static float ShadowNearPlaneOffset { get => Current.ShadowNearPlaneOffset; set => Current.ShadowNearPlaneOffset = NotNegative(value, "ShadowNearPlaneOffset"); }

    /// <summary>Where the first of two cascades ends, as a share of the shadow distance.</summary>
    public static float ShadowCascade2Split { get => Current.ShadowCascade2Split; set => Current.ShadowCascade2Split = Fraction(value); }

    /// <summary>Where the first three of four cascades end, as shares of the shadow distance.</summary>
    public static Vector3 ShadowCascade4Split { get => Current.ShadowCascade4Split; set => Current.ShadowCascade4Split = Splits(value); }

    public static float LodBias { get => Current.LodBias; set => Current.LodBias = NotNegative(value, "LodBias"); }

    /// <summary>How many of the largest mip levels every texture leaves out when drawn (0 to 8).</summary>
    public static int GlobalTextureMipmapLimit { get => Current.GlobalTextureMipmapLimit; set { Current.GlobalTextureMipmapLimit = MipLimit(value); Changed(); } }

    public static int MaximumLodLevel { get => Current.MaximumLodLevel; set => Current.MaximumLodLevel = NotNegative(value, "MaximumLodLevel"); }

    public static bool EnableLodCrossFade { get => Current.EnableLodCrossFade; set => Current.EnableLodCrossFade = value; }

    public static int ParticleRaycastBudget { get => Current.ParticleRaycastBudget; set => Current.ParticleRaycastBudget = NotNegative(value, "ParticleRaycastBudget"); }

    public static bool SoftParticles { get => Current.SoftParticles; set => Current.SoftParticles = value; }

    public static bool SoftVegetation { get => Current.SoftVegetation; set => Current.SoftVegetation = value; }

    public static int RealtimeGICpuUsage { get => Current.RealtimeGICpuUsage; set => Current.RealtimeGICpuUsage = NotNegative(value, "RealtimeGICpuUsage"); }

    /// <summary>Samples per pixel of cameras that draw to the screen: 0 or 1 off, else 2, 4 or 8.</summary>
    public static int AntiAliasing { get => Current.AntiAliasing; set => Current.AntiAliasing = Samples(value); }

    public static int AsyncUploadTimeSlice { get => Current.AsyncUploadTimeSlice; set => Current.AsyncUploadTimeSlice = UploadSlice(value); }

    public static int AsyncUploadBufferSize { get => Current.AsyncUploadBufferSize; set => Current.AsyncUploadBufferSize = UploadBuffer(value); }

    public static bool AsyncUploadPersistentBuffer { get => Current.AsyncUploadPersistentBuffer; set => Current.AsyncUploadPersistentBuffer = value; }

    public static bool RealtimeReflectionProbes { get => Current.RealtimeReflectionProbes; set => Current.RealtimeReflectionProbes = value; }

    public static bool BillboardsFaceCameraPosition { get => Current.BillboardsFaceCameraPosition; set => Current.BillboardsFaceCameraPosition = value; }

    public static bool UseLegacyDetailDistribution { get => Current.UseLegacyDetailDistribution; set => Current.UseLegacyDetailDistribution = value; }

    public static float ResolutionScalingFixedDpiFactor { get => Current.ResolutionScalingFixedDpiFactor; set => Current.ResolutionScalingFixedDpiFactor = NotNegative(value, "ResolutionScalingFixedDpiFactor"); }

    public static TerrainQualityFlags TerrainQualityOverrides { get => Current.TerrainQualityOverrides; set => Current.TerrainQualityOverrides = value; }

    public static float TerrainPixelError { get => Current.TerrainPixelError; set => Current.TerrainPixelError = NotNegative(value, "TerrainPixelError"); }

    public static float TerrainDetailDensityScale { get => Current.TerrainDetailDensityScale; set => Current.TerrainDetailDensityScale = NotNegative(value, "TerrainDetailDensityScale"); }

    public static float TerrainBasemapDistance { get => Current.TerrainBasemapDistance; set => Current.TerrainBasemapDistance = NotNegative(value, "TerrainBasemapDistance"); }

    public static float TerrainDetailDistance { get => Current.TerrainDetailDistance; set => Current.TerrainDetailDistance = NotNegative(value, "TerrainDetailDistance"); }

    public static float TerrainTreeDistance { get => Current.TerrainTreeDistance; set => Current.TerrainTreeDistance = NotNegative(value, "TerrainTreeDistance"); }

    public static float TerrainBillboardStart { get => Current.TerrainBillboardStart; set => Current.TerrainBillboardStart = NotNegative(value, "TerrainBillboardStart"); }

    public static float TerrainFadeLength { get => Current.TerrainFadeLength; set => Current.TerrainFadeLength = NotNegative(value, "TerrainFadeLength"); }

    public static float TerrainMaxTrees { get => Current.TerrainMaxTrees; set => Current.TerrainMaxTrees = NotNegative(value, "TerrainMaxTrees"); }

    public static RenderPipelineAsset? RenderPipeline { get => Current.RenderPipeline; set => Current.RenderPipeline = value; }

    public static SkinWeightCount SkinWeights { get => Current.SkinWeights; set => Current.SkinWeights = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no SkinWeightCount value."); }

    public static bool StreamingMipmapsActive { get => Current.StreamingMipmapsActive; set { Current.StreamingMipmapsActive = value; Texture.SamplersChanged(); } }

    public static float StreamingMipmapsMemoryBudget { get => Current.StreamingMipmapsMemoryBudget; set => Current.StreamingMipmapsMemoryBudget = NotNegative(value, "StreamingMipmapsMemoryBudget"); }

    public static int StreamingMipmapsMaxLevelReduction { get => Current.StreamingMipmapsMaxLevelReduction; set { Current.StreamingMipmapsMaxLevelReduction = NotNegative(value, "StreamingMipmapsMaxLevelReduction"); Texture.SamplersChanged(); } }

    public static bool StreamingMipmapsAddAllCameras { get => Current.StreamingMipmapsAddAllCameras; set => Current.StreamingMipmapsAddAllCameras = value; }

    public static int StreamingMipmapsMaxFileIoRequests { get => Current.StreamingMipmapsMaxFileIoRequests; set => Current.StreamingMipmapsMaxFileIoRequests = NotNegative(value, "StreamingMipmapsMaxFileIoRequests"); }

    public static int MaxQueuedFrames { get => Current.MaxQueuedFrames; set => Current.MaxQueuedFrames = NotNegative(value, "MaxQueuedFrames"); }

    /// <summary>Display refreshes to wait for per frame, 0 to 4; the application's pacing follows it.</summary>
    public static int VSyncCount
    {
        get => Application.VSyncCount;
        set
        {
            Application.VSyncCount = value;
            Current.VSyncCount = Application.VSyncCount;
        }
    }

    public static AnisotropicMode AnisotropicFiltering
    {
        get => Current.AnisotropicFiltering;
        set
        {
            Current.AnisotropicFiltering = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no anisotropic filtering mode.");
            Changed();
        }
    }

    /// <summary>What QualitySettings keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal sealed partial class Kept
    {
        public ColorSpaceMode desiredColorSpace = ColorSpaceMode.Gamma;
    }

    /// <summary>
    /// The colour space the project draws in: gamma (colours are mixed as they are stored, the default) or linear
    /// (sRGB colour is decoded to light before it is lit and blended, and encoded again when written).
    /// </summary>
    public static ColorSpaceMode DesiredColorSpace
    {
        get => State.desiredColorSpace;
        set
        {
            if (value is not (ColorSpaceMode.Gamma or ColorSpaceMode.Linear))
                throw new ArgumentOutOfRangeException(nameof(value), $"A project draws in the gamma or the linear colour space, not {(int)value}.");
            if (State.desiredColorSpace == value)
                return;
            State.desiredColorSpace = value;
            GraphicsDevice.ColorSpaceChanged();
        }
    }

    /// <summary>The colour space drawing happens in: linear only where it is asked for and the window's buffer can show it.</summary>
    public static ColorSpaceMode ActiveColorSpace =>
        State.desiredColorSpace == ColorSpaceMode.Linear && GraphicsDevice.WindowCanShowLinear ? ColorSpaceMode.Linear : ColorSpaceMode.Gamma;

    static int NotNegative(int value, string what) =>
        value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{what} cannot be negative ({value}).");

    static float NotNegative(float value, string what) =>
        float.IsFinite(value) && value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{what} is a finite number of at least 0, not {value}.");

    static int Cascades(int value) =>
        value is 1 or 2 or 4 ? value : value is 0 or 3 ? Math.Max(1, value - 1) : throw new ArgumentOutOfRangeException(nameof(value), $"Shadow cascades are 1, 2 or 4, not {value}.");

    static float Fraction(float value) =>
        float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : throw new ArgumentException($"A cascade split must be a finite number, not {value}.");

    static Vector3 Splits(Vector3 value)
    {
        if (!float.IsFinite(value.x) || !float.IsFinite(value.y) || !float.IsFinite(value.z))
            throw new ArgumentException("Cascade splits must be finite numbers.");
        // Each split lies at or beyond the one before it, all within the shadow distance.
        float a = Math.Clamp(value.x, 0f, 1f), b = Math.Clamp(value.y, a, 1f), c = Math.Clamp(value.z, b, 1f);
        return new Vector3(a, b, c);
    }

    static int MipLimit(int value) =>
        value is >= 0 and <= 8 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A texture mipmap limit is 0 to 8, not {value}.");

    static int Samples(int value) =>
        value is 0 or 1 or 2 or 4 or 8 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"Anti-aliasing is 0, 1, 2, 4 or 8 samples, not {value}.");

    static int UploadSlice(int value) =>
        value is >= 1 and <= 33 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"An upload time slice is 1 to 33 milliseconds, not {value}.");

    static int UploadBuffer(int value) =>
        value is >= 2 and <= 2047 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"An upload buffer is 2 to 2047 megabytes, not {value}.");
}
