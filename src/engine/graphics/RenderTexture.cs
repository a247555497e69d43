using System;

namespace KilnEngine;

/// <summary>
/// A texture that cameras and command buffers render into. Its GL objects are made lazily, on the first use as a
/// target or a texture (or by <see cref="Create"/>); size, formats, samples and shape are set before that.
/// A multisampled one renders into multisampled buffers and is resolved into its texture when sampled.
/// </summary>
public partial class RenderTexture : Texture
{
    int width, height, volumeDepth = 1, antiAliasing = 1;
    PixelFormat colorFormat = PixelFormat.R8G8B8A8_UNorm;
    PixelFormat depthFormat = PixelFormat.D24_UNorm_S8_UInt;
    TextureShape dimension = TextureShape.Tex2D;
    bool useMipMap, autoGenerateMips = true, randomWrite, depthOnFirstUse;
    int mipCount = 1;

    /// <summary>A 1 x 1 render texture without depth, to be given its size and formats before it is created.</summary>
    public RenderTexture()
        : this(1, 1, 0) { }

    public RenderTexture(int width, int height, int depth)
        : this(width, height, depth, RenderTargetFormat.Default) { }

    public RenderTexture(int width, int height, int depth, RenderTargetFormat format, RenderTargetColorMode colorMode = RenderTargetColorMode.Default)
    {
        GraphicsDevice.RequireSize(width, height, GraphicsDevice.MaxTextureSize, "A render texture");
        this.width = width;
        this.height = height;
        depthFormat = TextureFormats.DepthFormatOfBits(depth);
        if (format is RenderTargetFormat.Depth or RenderTargetFormat.Shadowmap)
            MakeDepthOnly(PixelFormat.D24_UNorm_S8_UInt, format == RenderTargetFormat.Shadowmap);
        else
            colorFormat = TextureFormats.ToGraphics(format, TextureFormats.IsSrgb(colorMode));
    }

    /// <summary>
    /// Makes the texture a depth buffer alone: one given no depth size takes <paramref name="depthWhenNone"/>, since a
    /// target with neither colour nor depth could never be made; a shadow map compares depths when it is sampled.
    /// </summary>
    void MakeDepthOnly(PixelFormat depthWhenNone, bool shadowMap)
    {
        colorFormat = PixelFormat.None;
        shadowSampling = shadowMap ? ShadowSampling.CompareDepths : ShadowSampling.None;
        if (depthFormat == PixelFormat.None)
        {
            depthFormat = depthWhenNone;
            depthOfFormat = true;
        }
        MarkSamplerDirty();
    }

    // The depth buffer came with a depth format alone, not from a depth asked for: a colour format set later takes
    // the texture back to the depth it had, none.
    bool depthOfFormat;

    public RenderTexture(int width, int height, int depth, PixelFormat format)
    {
        GraphicsDevice.RequireSize(width, height, GraphicsDevice.MaxTextureSize, "A render texture");
        this.width = width;
        this.height = height;
        depthFormat = TextureFormats.DepthFormatOfBits(depth);
        ColorFormat = format;
    }

    public RenderTexture(RenderTargetDesc desc) => Descriptor = desc;

    /// <summary>A render texture with the size, formats and options of <paramref name="other"/>, not yet created.</summary>
    public RenderTexture(RenderTexture other)
    {
        ArgumentNullException.ThrowIfNull(other);
        other.ThrowIfDestroyed();
        Descriptor = other.Descriptor;
        FilterMode = other.FilterMode;
        WrapModeU = other.WrapModeU;
        WrapModeV = other.WrapModeV;
        WrapModeW = other.WrapModeW;
    }

    public bool IsCreated => created;

    ShadowSampling shadowSampling = ShadowSampling.None;

    /// <summary>How a depth-only render texture is sampled: compared against a reference depth (a shadow map) or read raw.</summary>
    public ShadowSampling ShadowSamplingMode
    {
        get => shadowSampling;
        set
        {
            shadowSampling = Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), $"{(int)value} is no shadow sampling mode.");
            MarkSamplerDirty();
        }
    }

    internal override bool ComparesDepths => colorFormat == PixelFormat.None && shadowSampling == ShadowSampling.CompareDepths;

    public override int Width { get => width; set { Unmade("width"); RequireSize(value, height, square: false); Resize(value, height); } }

    public override int Height { get => height; set { Unmade("height"); RequireSize(width, value, square: false); Resize(width, value); } }

    // A full mip chain grows and shrinks with the size; a count asked for is kept as far as the new size has levels.
    void Resize(int w, int h)
    {
        width = w;
        height = h;
        if (useMipMap)
            mipCount = mipsAsked == 0 ? Texture2D.FullChain(w, h) : Math.Min(mipsAsked, Texture2D.FullChain(w, h));
    }

    // The levels asked for; 0 for the full chain of whatever size the texture has.
    int mipsAsked;

    /// <summary>Slices of an array or depth of a volume render texture; 1 for the other shapes.</summary>
    public int VolumeDepth
    {
        get => volumeDepth;
        set
        {
            Unmade("volume depth");
            volumeDepth = CheckedVolumeDepth(dimension, value);
        }
    }

    static int CheckedVolumeDepth(TextureShape dimension, int value)
    {
        int limit = dimension == TextureShape.Tex3D ? GraphicsDevice.Max3DTextureSize : GraphicsDevice.MaxTextureArraySlices;
        if (value < 1 || value > limit)
            throw new ArgumentOutOfRangeException(nameof(value), $"A render texture has 1 to {limit} slices, not {value}.");
        return value;
    }

    public override TextureShape Dimension
    {
        get => dimension;
        set
        {
            Unmade("dimension");
            dimension = CheckedShape(value);
        }
    }

    static TextureShape CheckedShape(TextureShape value) =>
        value is TextureShape.Tex2D or TextureShape.Cube or TextureShape.Tex2DArray or TextureShape.Tex3D
            ? value : throw new NotSupportedException($"A render texture is 2D, cube, 2D array or 3D, not {value}.");

    /// <summary>The colour format; None makes a depth-only render texture.</summary>
    public PixelFormat ColorFormat
    {
        get => colorFormat;
        set
        {
            Unmade("colour format");
            PixelFormat checkedValue = CheckedColorFormat(value);
            if (depthOfFormat && colorFormat == PixelFormat.None && checkedValue != PixelFormat.None)
            {
                depthFormat = PixelFormat.None;
                depthOfFormat = false;
            }
            colorFormat = checkedValue;
        }
    }

    static PixelFormat CheckedColorFormat(PixelFormat value) =>
        value != PixelFormat.None && TextureFormats.Of(value).IsDepth
            ? throw new ArgumentException($"{value} is a depth format: set it as the depth-stencil format.", nameof(value)) : value;

    public override PixelFormat GraphicsFormat => colorFormat;

    public PixelFormat DepthStencilFormat
    {
        get => depthFormat;
        set
        {
            Unmade("depth-stencil format");
            depthFormat = CheckedDepthFormat(value);
            depthOfFormat = false;
        }
    }

    static PixelFormat CheckedDepthFormat(PixelFormat value) =>
        value != PixelFormat.None && !TextureFormats.Of(value).IsDepth ? throw new ArgumentException($"{value} is not a depth format.", nameof(value)) : value;

    /// <summary>Bits of the depth buffer: 0, 16, 24 or 32 (24 and 32 with stencil).</summary>
    public int Depth
    {
        get => TextureFormats.BitsOfDepthFormat(depthFormat);
        set
        {
            Unmade("depth");
            depthFormat = TextureFormats.DepthFormatOfBits(value);
            depthOfFormat = false;
        }
    }

    /// <summary>
    /// The depth buffer of a 2D colour target with one sample is made when something first needs it: a draw that
    /// tests or writes depth against it, a clear of it inside a scissor, another target drawing with it, a copy of
    /// it or a read of its native name. Until then its clears are remembered, not sent. Its depth reads as set all the
    /// same: only the device's work waits.
    /// </summary>
    public bool DepthOnFirstUse
    {
        get => depthOnFirstUse;
        set { Unmade("depth-on-first-use setting"); depthOnFirstUse = value; }
    }

    /// <summary>Samples per pixel: 1, 2, 4 or 8, at most what the device offers.</summary>
    public int AntiAliasing
    {
        get => antiAliasing;
        set
        {
            Unmade("sample count");
            antiAliasing = Math.Min(CheckedSamples(value), GraphicsDevice.MaxSamples);
        }
    }

    static int CheckedSamples(int value) =>
        value is 1 or 2 or 4 or 8 ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A render texture takes 1, 2, 4 or 8 samples, not {value}.");

    public bool UseMipMap
    {
        get => useMipMap;
        set { Unmade("mip setting"); useMipMap = value; mipsAsked = 0; mipCount = value ? Texture2D.FullChain(width, height) : 1; }
    }

    public bool AutoGenerateMips { get => autoGenerateMips; set => autoGenerateMips = value; }

    /// <summary>Random-write (image) access; needs compute support on the device.</summary>
    public bool EnableRandomWrite
    {
        get => randomWrite;
        set
        {
            Unmade("random-write setting");
            if (value && !GraphicsDevice.SupportsRandomWrite)
                throw new NotSupportedException("Random-write render textures need OpenGL 4.3, which this device does not offer.");
            randomWrite = value;
        }
    }

    public bool SRgb => colorFormat != PixelFormat.None && TextureFormats.Of(colorFormat).IsSrgb;

    public override bool IsDataSrgb => SRgb;

    public override int MipCount => mipCount;

    /// <summary>The pixels live on the graphics device only; they are read with ReadPixels into a 2D texture.</summary>
    public override bool IsReadable => false;

    public RenderTargetDesc Descriptor
    {
        get => new()
        {
            width = width,
            height = height,
            sampleCount = antiAliasing,
            volumeDepth = volumeDepth,
            mipCount = mipCount,
            graphicsFormat = colorFormat,
            depthStencilFormat = depthFormat,
            dimension = dimension,
            shadowSampling = shadowSampling,
            stencilFormat = stencilFormat,
            stereoUsage = stereoUsage,
            memoryless = memoryless,
            flags = (useMipMap ? RenderTargetCreationFlags.MipMaps : 0) | (autoGenerateMips ? RenderTargetCreationFlags.AutoGenerateMips : 0)
                | (randomWrite ? RenderTargetCreationFlags.RandomWrite : 0) | (bindMultisampled ? RenderTargetCreationFlags.BindMultisampled : 0)
                | (SRgb ? RenderTargetCreationFlags.Srgb : 0) | (UseDynamicScale ? RenderTargetCreationFlags.DynamicScaling : 0)
                | (UseDynamicScaleExplicit ? RenderTargetCreationFlags.DynamicScalingExplicit : 0),
        };
        set
        {
            Unmade("descriptor");
            RequireSize(value.width, value.height, square: false);
            // A descriptor is taken whole or not at all: one setting refused leaves every other as it was.
            var was = (width, height, dimension, volumeDepth, antiAliasing, colorFormat, depthFormat, shadowSampling,
                useMipMap, autoGenerateMips, randomWrite, bindMultisampled, mipCount, mipsAsked, stencilFormat, stereoUsage, memoryless,
                UseDynamicScale, UseDynamicScaleExplicit, depthOfFormat);
            try
            {
                Take(value);
            }
            catch
            {
                (width, height, dimension, volumeDepth, antiAliasing, colorFormat, depthFormat, shadowSampling,
                    useMipMap, autoGenerateMips, randomWrite, bindMultisampled, mipCount, mipsAsked, stencilFormat, stereoUsage, memoryless,
                    UseDynamicScale, UseDynamicScaleExplicit, depthOfFormat) = was;
                throw;
            }
        }
    }

    void Take(in RenderTargetDesc value)
    {
        width = value.width;
        height = value.height;
        Dimension = value.dimension == TextureShape.Unknown || value.dimension == TextureShape.None ? TextureShape.Tex2D : value.dimension;
        VolumeDepth = Math.Max(1, value.volumeDepth);
        AntiAliasing = value.sampleCount <= 0 ? 1 : value.sampleCount;
        ColorFormat = value.graphicsFormat;
        DepthStencilFormat = value.depthStencilFormat;
        ShadowSamplingMode = value.shadowSampling;
        useMipMap = (value.flags & RenderTargetCreationFlags.MipMaps) != 0;
        autoGenerateMips = (value.flags & RenderTargetCreationFlags.AutoGenerateMips) != 0;
        EnableRandomWrite = (value.flags & RenderTargetCreationFlags.RandomWrite) != 0;
        bindMultisampled = (value.flags & RenderTargetCreationFlags.BindMultisampled) != 0;
        UseDynamicScale = (value.flags & RenderTargetCreationFlags.DynamicScaling) != 0;
        UseDynamicScaleExplicit = (value.flags & RenderTargetCreationFlags.DynamicScalingExplicit) != 0;
        stencilFormat = RequireStencilFormat(value.stencilFormat);
        stereoUsage = value.stereoUsage;
        memoryless = value.memoryless;
        int full = Texture2D.FullChain(width, height);
        mipsAsked = value.mipCount > 0 && value.mipCount < full ? value.mipCount : 0;
        mipCount = useMipMap ? (value.mipCount > 0 ? Math.Min(value.mipCount, full) : full) : 1;
    }

    void Unmade(string what)
    {
        ThrowIfDestroyed();
        if (created)
            throw new InvalidOperationException($"The {what} of {this} cannot change while it is created: release it first.");
    }

    void RequireSize(int w, int h, bool square) => RequireSize(dimension, w, h, square);

    static void RequireSize(TextureShape dimension, int w, int h, bool square)
    {
        int limit = dimension == TextureShape.Cube ? GraphicsDevice.MaxCubeMapSize : dimension == TextureShape.Tex3D ? GraphicsDevice.Max3DTextureSize : GraphicsDevice.MaxTextureSize;
        GraphicsDevice.RequireSize(w, h, limit, "A render texture");
        if (square && dimension == TextureShape.Cube && w != h)
            throw new ArgumentException($"A cube render texture is square, not {w} x {h}.");
    }

    /// <summary>
    /// Fails as making a render texture of <paramref name="desc"/> would, with the same words, without making one: for
    /// those that keep a description to make the texture later.
    /// </summary>
    internal static void RequireMakeable(in RenderTargetDesc desc)
    {
        TextureShape shape = CheckedShape(desc.dimension is TextureShape.Unknown or TextureShape.None ? TextureShape.Tex2D : desc.dimension);
        RequireSize(shape, desc.width, desc.height, square: true);
        CheckedVolumeDepth(shape, Math.Max(1, desc.volumeDepth));
        CheckedSamples(desc.sampleCount <= 0 ? 1 : desc.sampleCount);
        CheckedColorFormat(desc.graphicsFormat);
        CheckedDepthFormat(desc.depthStencilFormat);
    }

    /// <summary>The render texture that draws go to; null is the camera target.</summary>
    public static RenderTexture? Active
    {
        get => RenderTargets.ActiveTexture;
        set => RenderTargets.SetTarget(value, 0, CubeMapFace.Unknown, 0);
    }

    public RenderBuffer ColorBuffer => new() { renderTextureInstanceId = InstanceId, bufferPointer = RenderTargets.ColorBufferTag };

    public RenderBuffer DepthBuffer => new() { renderTextureInstanceId = InstanceId, bufferPointer = RenderTargets.DepthBufferTag };
}
