/*
 * Holds one plain set of values per quality level, which the static properties of QualitySettings
 * check and then store in the current level. The initial values are those of the highest level:
 * MakeLevels names an unchanged instance "Ultra", then derives each lower level from the one above
 * it with Copy and overrides a few fields. A default changed here therefore reaches each lower
 * level down to the first that sets the field itself.
 */
namespace KilnEngine;

/// <summary>The values one quality level keeps; the quality settings read and write those of the current level.</summary>
sealed class QualityLevel
{
    public string Name = "";
    public int PixelLightCount = 4;
    public ShadowQualityLevel Shadows = ShadowQualityLevel.All;
    public ShadowProjectionKind ShadowProjection = ShadowProjectionKind.StableFit;
    public int ShadowCascades = 4;
    public float ShadowDistance = 150f;
    public ShadowResolutionLevel ShadowResolution = ShadowResolutionLevel.VeryHigh;
    public ShadowMaskKind ShadowmaskMode = ShadowMaskKind.DistanceShadowmask;
    public float ShadowNearPlaneOffset = 3f;
    public float ShadowCascade2Split = 1f / 3f;
    /// <summary>
    /// Must not decrease from x to z; at the default distance of 150 the first three cascades end
    /// near 10, 30 and 70 units.
    /// </summary>
    public Vector3 ShadowCascade4Split = new(0.0667f, 0.2f, 0.4667f);
    public float LodBias = 2f;
    public AnisotropicMode AnisotropicFiltering = AnisotropicMode.Enable;
    /// <summary>
    /// MipmapLimitFor adds a texture group's bias to this unless the group overrides it, then
    /// clamps to 0 to 8: 1 with a bias of 2 gives 3.
    /// </summary>
    public int GlobalTextureMipmapLimit;
    public int MaximumLodLevel;
    public bool EnableLodCrossFade = true;
    public int ParticleRaycastBudget = 4096;
    public bool SoftParticles = true;
    public bool SoftVegetation = true;
    /// <summary>
    /// The VSyncCount property reads Application instead; this remembers the level's value, which
    /// Apply hands to Application when a level is made current.
    /// </summary>
    public int VSyncCount;
    public int RealtimeGICpuUsage = 25;
    public int AntiAliasing;
    public int AsyncUploadTimeSlice = 2;
    public int AsyncUploadBufferSize = 16;
    public bool AsyncUploadPersistentBuffer = true;
    public bool RealtimeReflectionProbes = true;
    public bool BillboardsFaceCameraPosition = true;
    public bool UseLegacyDetailDistribution = true;
    public float ResolutionScalingFixedDpiFactor = 1f;
    public TerrainQualityFlags TerrainQualityOverrides;
    public float TerrainPixelError = 1f;
    public float TerrainDetailDensityScale = 1f;
    public float TerrainBasemapDistance = 1000f;
    public float TerrainDetailDistance = 80f;
    public float TerrainTreeDistance = 5000f;
    public float TerrainBillboardStart = 50f;
    public float TerrainFadeLength = 5f;
    public float TerrainMaxTrees = 50f;
    public RenderPipelineAsset? RenderPipeline;
    public SkinWeightCount SkinWeights = SkinWeightCount.FourBones;
    public bool StreamingMipmapsActive;
    public float StreamingMipmapsMemoryBudget = 512f;
    public int StreamingMipmapsMaxLevelReduction = 2;
    public bool StreamingMipmapsAddAllCameras = true;
    public int StreamingMipmapsMaxFileIoRequests = 1024;
    public int MaxQueuedFrames = 2;

    public QualityLevel Copy(string name)
    {
        // The clone is shallow, so both levels refer to the same RenderPipeline asset until one is
        // assigned another.
        var copy = (QualityLevel)MemberwiseClone();
        copy.Name = name;
        return copy;
    }
}
