using System;

namespace KilnEngine;

public partial class RenderTexture
{
    RenderTargetMemoryless memoryless;
    StereoTextureUsage stereoUsage;
    PixelFormat stencilFormat;

    /// <summary>Colour and depth-stencil formats, with <paramref name="mipCount"/> levels (-1 the full chain, 1 none).</summary>
    public RenderTexture(int width, int height, PixelFormat colorFormat, PixelFormat depthStencilFormat, int mipCount = 1)
    {
        GraphicsDevice.RequireSize(width, height, GraphicsDevice.MaxTextureSize, "A render texture");
        this.width = width;
        this.height = height;
        ColorFormat = colorFormat;
        DepthStencilFormat = depthStencilFormat;
        SetMipCount(mipCount);
    }

    public RenderTexture(int width, int height, int depth, PixelFormat format, int mipCount)
        : this(width, height, depth, format) => SetMipCount(mipCount);

    public RenderTexture(int width, int height, int depth, RenderTargetFormat format, int mipCount)
        : this(width, height, depth, format) => SetMipCount(mipCount);

    /// <summary>A default depth format makes a depth buffer alone, of that format when no depth size is given.</summary>
    public RenderTexture(int width, int height, int depth, DefaultPixelFormat format)
        : this(width, height, depth, Texture2D.DefaultGraphicsFormat(format) is var f && TextureFormats.Of(f).IsDepth ? PixelFormat.None : f)
    {
        if (colorFormat == PixelFormat.None)
            MakeDepthOnly(Texture2D.DefaultGraphicsFormat(format), format == DefaultPixelFormat.Shadow);
    }

    void SetMipCount(int count)
    {
        int full = Texture2D.FullChain(width, height);
        if (count == -1 || count == 0)
            count = count == 0 ? 1 : full;
        if (count < 1 || count > full)
            throw new ArgumentOutOfRangeException(nameof(count), $"A {width} x {height} render texture has 1 to {full} mip levels, not {count}.");
        mipsAsked = count == full ? 0 : count;
        mipCount = count;
        useMipMap = count > 1;
    }

    /// <summary>The render-target format nearest the colour format (Depth for a depth-only texture).</summary>
    public RenderTargetFormat Format
    {
        get => colorFormat switch
        {
            PixelFormat.None => RenderTargetFormat.Depth,
            PixelFormat.R16G16B16A16_SFloat => RenderTargetFormat.ARGBHalf,
            PixelFormat.R32G32B32A32_SFloat => RenderTargetFormat.ARGBFloat,
            PixelFormat.R32G32_SFloat => RenderTargetFormat.RGFloat,
            PixelFormat.R16G16_SFloat => RenderTargetFormat.RGHalf,
            PixelFormat.R32_SFloat => RenderTargetFormat.RFloat,
            PixelFormat.R16_SFloat => RenderTargetFormat.RHalf,
            PixelFormat.R8_UNorm => RenderTargetFormat.R8,
            PixelFormat.R8G8_UNorm => RenderTargetFormat.RG16,
            PixelFormat.R16_UNorm => RenderTargetFormat.R16,
            PixelFormat.B8G8R8A8_UNorm or PixelFormat.B8G8R8A8_SRGB => RenderTargetFormat.BGRA32,
            PixelFormat.R5G6B5_UNormPack16 => RenderTargetFormat.RGB565,
            PixelFormat.R4G4B4A4_UNormPack16 => RenderTargetFormat.ARGB4444,
            PixelFormat.R16G16B16A16_UNorm => RenderTargetFormat.ARGB64,
            PixelFormat.B10G11R11_UFloatPack32 => RenderTargetFormat.RGB111110Float,
            _ => RenderTargetFormat.ARGB32,
        };
        set
        {
            if (value is RenderTargetFormat.Depth or RenderTargetFormat.Shadowmap)
            {
                Unmade("format");
                MakeDepthOnly(PixelFormat.D24_UNorm_S8_UInt, value == RenderTargetFormat.Shadowmap);
            }
            else
                ColorFormat = TextureFormats.ToGraphics(value, SRgb);
        }
    }

    /// <summary>A separate stencil view is not offered: the stencil lives in the depth-stencil format.</summary>
    public PixelFormat StencilFormat
    {
        get => stencilFormat;
        set
        {
            Unmade("stencil format");
            stencilFormat = RequireStencilFormat(value);
        }
    }

    static PixelFormat RequireStencilFormat(PixelFormat value) =>
        value is PixelFormat.None or PixelFormat.S8_UInt ? value : throw new ArgumentException($"A stencil format is None or S8_UInt, not {value}.", nameof(value));

    public RenderTargetMemoryless MemorylessMode { get => memoryless; set { Unmade("memoryless mode"); memoryless = value; } }

    public StereoTextureUsage VrUsage { get => stereoUsage; set { Unmade("stereo usage"); stereoUsage = value; } }

    /// <summary>Dynamic resolution is not offered: the size stays as set.</summary>
    public bool UseDynamicScale { get; set; }

    public bool UseDynamicScaleExplicit { get; set; }

    public void ApplyDynamicScale() => ThrowIfDestroyed();

    /// <summary>Sizes need not be powers of two on this device; the flag is kept for those who ask.</summary>
    public bool IsPowerOfTwo { get; set; }

    /// <summary>
    /// A multisampled 2D texture that is bound as its samples: shaders read it through a multisample sampler, one
    /// sample at a time, and it is never resolved for sampling. Pixels read back are the samples' average.
    /// </summary>
    public bool BindTextureMultisampled { get => bindMultisampled; set { Unmade("multisampled binding"); bindMultisampled = value; } }

    bool bindMultisampled;

    public static bool SupportsStencil(RenderTexture? texture) =>
        texture is null || (texture.depthFormat != PixelFormat.None && TextureFormats.Of(texture.depthFormat).HasStencil);

    public void DiscardContents(bool discardColor, bool discardDepth) => ThrowIfDestroyed();

    /// <summary>The depth buffer's GL name (a renderbuffer for colour targets, the texture for depth-only ones).</summary>
    public nint NativeDepthBufferPointer
    {
        get
        {
            ThrowIfDestroyed();
            Gpu gl = GraphicsDevice.Require("Reading a depth buffer");
            Bind(gl, 0);
            MakeWaitingDepth(gl);
            return colorFormat == PixelFormat.None ? (nint)glName : (nint)(depthBuffer != 0 ? depthBuffer : sampleDepth);
        }
    }

    /// <summary>Makes this texture the global texture of <paramref name="propertyName"/>.</summary>
    public void SetGlobalShaderProperty(string propertyName)
    {
        ArgumentNullException.ThrowIfNull(propertyName);
        ThrowIfDestroyed();
        ShaderGlobals.Values.SetTexture(ShaderProperties.ToId(propertyName), this);
    }

    /// <summary>A temporary that carries the memoryless mode, stereo usage and dynamic scaling it was asked for.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depth, PixelFormat format, int antiAliasing, RenderTargetMemoryless memoryless,
        StereoTextureUsage vrUsage = StereoTextureUsage.None, bool useDynamicScale = false) =>
        GetTemporary(WithOptions(FlatDesc(width, height, depth, format, antiAliasing), memoryless, vrUsage, useDynamicScale));

    public static RenderTexture GetTemporary(int width, int height, int depth, RenderTargetFormat format, RenderTargetColorMode colorMode, int antiAliasing,
        RenderTargetMemoryless memoryless, StereoTextureUsage vrUsage = StereoTextureUsage.None, bool useDynamicScale = false) =>
        GetTemporary(WithOptions(FormatDesc(width, height, depth, format, colorMode, antiAliasing), memoryless, vrUsage, useDynamicScale));

    static RenderTargetDesc WithOptions(RenderTargetDesc desc, RenderTargetMemoryless memoryless, StereoTextureUsage vrUsage, bool useDynamicScale)
    {
        desc.memoryless = memoryless;
        desc.stereoUsage = vrUsage;
        desc.UseDynamicScale = useDynamicScale;
        return desc;
    }
}
