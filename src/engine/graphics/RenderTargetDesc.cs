using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// Describes a render texture before it is made: size, samples, formats, dimension and creation options. The
/// plain fields take any value; the properties keep the formats and the creation flags in line with each other.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderTargetDesc
{
    public int width;
    public int height;
    public int sampleCount;
    public int volumeDepth;
    public int mipCount;
    public PixelFormat graphicsFormat;
    public PixelFormat stencilFormat;
    public PixelFormat depthStencilFormat;
    public TextureShape dimension;
    public ShadowSampling shadowSampling;
    public StereoTextureUsage stereoUsage;
    public RenderTargetCreationFlags flags;
    public RenderTargetMemoryless memoryless;

    public RenderTargetDesc(int width, int height, RenderTargetFormat colorFormat = RenderTargetFormat.Default, int depthBufferBits = 0, int mipCount = 1, RenderTargetColorMode readWrite = RenderTargetColorMode.Default)
        : this(width, height, PixelFormats.Of(colorFormat, TextureFormats.IsSrgb(readWrite)), PixelFormats.DepthOf(depthBufferBits), mipCount)
    {
        if (colorFormat == RenderTargetFormat.Shadowmap)
            shadowSampling = ShadowSampling.CompareDepths;
    }

    public RenderTargetDesc(int width, int height, PixelFormat colorFormat, int depthBufferBits, int mipCount = 1)
        : this(width, height, colorFormat, PixelFormats.DepthOf(depthBufferBits), mipCount)
    {
    }

    public RenderTargetDesc(int width, int height, PixelFormat colorFormat, PixelFormat depthStencilFormat, int mipCount = 1)
    {
        this = default;
        this.width = width;
        this.height = height;
        sampleCount = 1;
        volumeDepth = 1;
        this.mipCount = mipCount;
        dimension = TextureShape.Tex2D;
        // Depth reads raw unless the texture is made as a shadow map.
        shadowSampling = ShadowSampling.None;
        flags = RenderTargetCreationFlags.AutoGenerateMips;
        GraphicsFormat = colorFormat;
        this.depthStencilFormat = depthStencilFormat;
    }

    /// <summary>
    /// Writing it keeps the sRGB creation flag in line with the format, and the depth-stencil format in line with its
    /// bit count, as a write of the depth buffer bits would leave it: a value that is no depth format gives none.
    /// </summary>
    public PixelFormat GraphicsFormat
    {
        readonly get => graphicsFormat;
        set
        {
            graphicsFormat = value;
            SetFlag(RenderTargetCreationFlags.Srgb, PixelFormats.IsSrgb(value));
            depthStencilFormat = PixelFormats.DepthOf(PixelFormats.DepthBits(depthStencilFormat));
        }
    }

    public RenderTargetFormat ColorFormat
    {
        readonly get => PixelFormats.ColorFormatOf(graphicsFormat, depthStencilFormat);
        set => GraphicsFormat = PixelFormats.Of(value, Srgb);
    }

    public bool Srgb
    {
        readonly get => PixelFormats.IsSrgb(graphicsFormat);
        set => GraphicsFormat = PixelFormats.WithSrgb(graphicsFormat, value);
    }

    public int DepthBufferBits
    {
        readonly get => PixelFormats.DepthBits(depthStencilFormat);
        set => depthStencilFormat = PixelFormats.DepthOf(value);
    }

    public bool UseMipMap { readonly get => Has(RenderTargetCreationFlags.MipMaps); set => SetFlag(RenderTargetCreationFlags.MipMaps, value); }
    public bool AutoGenerateMips { readonly get => Has(RenderTargetCreationFlags.AutoGenerateMips); set => SetFlag(RenderTargetCreationFlags.AutoGenerateMips, value); }
    public bool EnableRandomWrite { readonly get => Has(RenderTargetCreationFlags.RandomWrite); set => SetFlag(RenderTargetCreationFlags.RandomWrite, value); }
    public bool BindMultisampled { readonly get => Has(RenderTargetCreationFlags.BindMultisampled); set => SetFlag(RenderTargetCreationFlags.BindMultisampled, value); }
    public bool UseDynamicScale { readonly get => Has(RenderTargetCreationFlags.DynamicScaling); set => SetFlag(RenderTargetCreationFlags.DynamicScaling, value); }
    public bool UseDynamicScaleExplicit { readonly get => Has(RenderTargetCreationFlags.DynamicScalingExplicit); set => SetFlag(RenderTargetCreationFlags.DynamicScalingExplicit, value); }

    readonly bool Has(RenderTargetCreationFlags flag) => (flags & flag) != 0;

    void SetFlag(RenderTargetCreationFlags flag, bool on) => flags = on ? flags | flag : flags & ~flag;
}
