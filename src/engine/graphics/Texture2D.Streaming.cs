using System;

namespace KilnEngine;

/// <summary>
/// Mip streaming: while the quality settings have it on, a texture with mip levels samples from its loaded level down,
/// by the GL base level; the finer levels are left out. The loaded level is the requested one (else the finest), no
/// finer than the minimum level and no coarser than the quality settings' largest reduction. Levels load at once.
/// </summary>
public partial class Texture2D
{
    // -1: nothing requested, no minimum.
    int requestedMipLevel = -1;
    int minimumMipLevel = -1;

    public bool VirtualTextureOnly => false;

    /// <summary>True while the quality settings stream mips and this texture has levels to leave out.</summary>
    public bool StreamingMipmaps => QualitySettings.StreamingMipmapsActive && MipCount > 1;

    public int StreamingMipmapsPriority => 0;

    public int RequestedMipmapLevel
    {
        get => Math.Max(requestedMipLevel, 0);
        set
        {
            requestedMipLevel = MipLevelOf(value, "requested");
            MarkSamplerDirty();
        }
    }

    public void ClearRequestedMipmapLevel()
    {
        requestedMipLevel = -1;
        MarkSamplerDirty();
    }

    public int MinimumMipmapLevel
    {
        get => Math.Max(minimumMipLevel, 0);
        set
        {
            minimumMipLevel = MipLevelOf(value, "minimum");
            MarkSamplerDirty();
        }
    }

    public void ClearMinimumMipmapLevel()
    {
        minimumMipLevel = -1;
        MarkSamplerDirty();
    }

    /// <summary>The finest level the texture samples from: 0 unless it streams.</summary>
    public int LoadedMipmapLevel
    {
        get
        {
            if (!StreamingMipmaps || StreamingForceLoadAll)
                return 0;
            int level = Math.Max(requestedMipLevel, minimumMipLevel);
            return Math.Clamp(level, 0, Math.Min(MipCount - 1, QualitySettings.StreamingMipmapsMaxLevelReduction));
        }
    }

    public bool IsRequestedMipmapLevelLoaded => !StreamingMipmaps || LoadedMipmapLevel == Math.Max(requestedMipLevel, minimumMipLevel) || requestedMipLevel < 0;

    internal override int StreamedMipLevel => LoadedMipmapLevel;

    int MipLevelOf(int value, string what) =>
        value >= 0 && value < MipCount ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{this} has mip levels 0 to {MipCount - 1}; {value} cannot be the {what} level.");
}
