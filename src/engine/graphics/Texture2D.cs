using System;

namespace KilnEngine;

/// <summary>
/// A two-dimensional texture with a CPU copy of its pixels in its own format, level by level, and a GL texture
/// that <see cref="Apply"/> brings up to date. Its pixel origin is the bottom-left corner: row 0 is the bottom row.
/// </summary>
public partial class Texture2D : Texture
{
    int width, height;
    TextureDataFormat format;
    FormatInfo info;
    bool linear;
    int mipCount;
    // One byte array per mip level, null once the texture is no longer readable.
    byte[][]? levels;
    bool uploadPending = true;
    bool dropCopyAfterUpload;
    bool external;
    long countedBytes;

    /// <summary>A 1 x 1 texture, to be given its size by <see cref="Reinitialize(int, int)"/>.</summary>
    public Texture2D()
        : this(1, 1) { }

    public Texture2D(int width, int height)
        : this(width, height, TextureDataFormat.RGBA32, mipChain: true, linear: false) { }

    public Texture2D(int width, int height, TextureDataFormat format, bool mipChain, bool linear = false, bool createUninitialized = false)
        : this(width, height, format, mipChain ? -1 : 1, linear, createUninitialized) { }

    /// <summary>A texture of <paramref name="mipCount"/> levels; -1 asks for the full chain down to 1 x 1.</summary>
    public Texture2D(int width, int height, TextureDataFormat format, int mipCount, bool linear, bool createUninitialized = false)
    {
        Init(width, height, format, mipCount, linear);
    }

    /// <summary>
    /// A copy of <paramref name="original"/>: the same size, format, levels and sampling, with pixels of its own,
    /// read back from the GPU when the original keeps none here or the device has written into it since.
    /// </summary>
    Texture2D(Texture2D original)
    {
        Init(original.width, original.height, original.format, original.mipCount, original.linear);
        FilterMode = original.FilterMode;
        WrapModeU = original.WrapModeU;
        WrapModeV = original.WrapModeV;
        WrapModeW = original.WrapModeW;
        AnisoLevel = original.AnisoLevel;
        MipMapBias = original.MipMapBias;
        IgnoreMipmapLimit = original.IgnoreMipmapLimit;
        MipmapLimitGroup = original.MipmapLimitGroup;
        if (original.levels is { } source && !original.CpuCopyBehind)
        {
            for (int level = 0; level < mipCount; level++)
                source[level].CopyTo(levels![level], 0);
        }
        else
            ReadBack(original);
    }

    unsafe void ReadBack(Texture2D original)
    {
        if (info.IsCompressed)
            throw new NotSupportedException($"{original} keeps no pixels here and its block format cannot be read back to copy it.");
        Gpu gl = GraphicsDevice.Require("Copying a texture that keeps no pixels");
        original.Bind(gl, 0);
        gl.SetReadRowAlignment(1);
        for (int level = 0; level < mipCount; level++)
        {
            fixed (byte* p = levels![level])
                gl.ReadLevel(TextureBinding.Texture2D, level, info.UploadFormat, info.UploadType, p);
        }
        GraphicsDevice.CheckErrors(gl, $"Reading back {original} to copy it");
    }

    public Texture2D(int width, int height, PixelFormat format, TextureCreationFlags flags)
        : this(width, height, format, (flags & TextureCreationFlags.MipChain) != 0 ? -1 : 1, flags) { }

    public Texture2D(int width, int height, PixelFormat format, int mipCount, TextureCreationFlags flags)
    {
        FormatInfo row = TextureFormats.Of(format);
        Init(width, height, TextureFormats.ToData(format), mipCount, !row.IsSrgb);
        IgnoreMipmapLimit = (flags & TextureCreationFlags.IgnoreMipmapLimit) != 0;
    }

    public Texture2D(int width, int height, DefaultPixelFormat format, TextureCreationFlags flags)
        : this(width, height, DefaultGraphicsFormat(format), flags) { }

    public Texture2D(int width, int height, DefaultPixelFormat format, int mipCount, TextureCreationFlags flags)
        : this(width, height, DefaultGraphicsFormat(format), mipCount, flags) { }

    /// <summary>The graphics format that stands for a default format on this device.</summary>
    public static PixelFormat DefaultGraphicsFormat(DefaultPixelFormat format) => format switch
    {
        DefaultPixelFormat.LowDynamicRange or DefaultPixelFormat.Video => PixelFormat.R8G8B8A8_SRGB,
        DefaultPixelFormat.HighDynamicRange => PixelFormat.R16G16B16A16_SFloat,
        DefaultPixelFormat.DepthStencil => PixelFormat.D24_UNorm_S8_UInt,
        DefaultPixelFormat.Shadow => PixelFormat.D32_SFloat,
        _ => throw new ArgumentOutOfRangeException(nameof(format), $"{format} is not a default format."),
    };

    void Init(int w, int h, TextureDataFormat f, int mips, bool isLinear)
    {
        GraphicsDevice.RequireSize(w, h, GraphicsDevice.MaxTextureSize, "A 2D texture");
        FormatInfo row = TextureFormats.Of(f, isLinear);
        int full = FullChain(w, h);
        if (mips == -1 || mips == 0)
            mips = mips == 0 ? 1 : full;
        if (mips < 1 || mips > full)
            throw new ArgumentOutOfRangeException(nameof(mips), $"A {w} x {h} texture has 1 to {full} mip levels, not {mips}.");
        width = w;
        height = h;
        format = f;
        info = row;
        linear = isLinear;
        mipCount = mips;
        levels = new byte[mips][];
        for (int i = 0; i < mips; i++)
            levels[i] = new byte[LevelBytes(i)];
        uploadPending = true;
        CountBytes();
    }

    internal static int FullChain(int w, int h) => 1 + (int)Math.Floor(Math.Log2(Math.Max(w, h)));

    int LevelWidth(int level) => Math.Max(1, width >> level);
    int LevelHeight(int level) => Math.Max(1, height >> level);
    int LevelBytes(int level) => info.LevelBytes(LevelWidth(level), LevelHeight(level));

    /// <summary>Bytes of texture memory this texture holds on the device, counted in <see cref="Texture.TotalTextureMemory"/>.</summary>
    internal long CountedBytes => countedBytes;

    void CountBytes()
    {
        long bytes = 0;
        for (int i = 0; i < mipCount; i++)
            bytes += LevelBytes(i);
        CountMemory(bytes - countedBytes);
        countedBytes = bytes;
    }

    public override int Width
    {
        get => width;
        set => throw new NotSupportedException("The width of a 2D texture is changed with Reinitialize.");
    }

    public override int Height
    {
        get => height;
        set => throw new NotSupportedException("The height of a 2D texture is changed with Reinitialize.");
    }

    public override TextureShape Dimension
    {
        get => TextureShape.Tex2D;
        set => throw new NotSupportedException("A 2D texture is always two-dimensional.");
    }

    public TextureDataFormat Format => format;

    public override PixelFormat GraphicsFormat => info.Graphics;

    public override bool IsReadable => levels is not null;

    public override int MipCount => mipCount;

    public override bool IsDataSrgb => info.IsSrgb;

    public bool IgnoreMipmapLimit
    {
        get => ignoreMipmapLimit;
        set
        {
            ignoreMipmapLimit = value;
            MarkSamplerDirty();
        }
    }

    bool ignoreMipmapLimit;

    /// <summary>The mipmap limit group; textures here load every level, so the active limit is 0.</summary>
    public string? MipmapLimitGroup { get; init; }

    public int ActiveMipmapLimit => IgnoreMipmapLimit ? 0 : QualitySettings.MipmapLimitFor(MipmapLimitGroup);

    internal override int MipmapLimit => ActiveMipmapLimit;

    /// <summary>
    /// Uploads the CPU copy to the graphics device: now when the context is at hand, else before the first draw.
    /// With <paramref name="updateMipmaps"/> the levels below 0 are first filtered down from level 0; with
    /// <paramref name="makeNoLongerReadable"/> the CPU copy is dropped after the upload.
    /// </summary>
    public void Apply(bool updateMipmaps = true, bool makeNoLongerReadable = false)
    {
        ThrowIfDestroyed();
        RequireReadable("Apply");
        if (updateMipmaps)
            FilterMipsDown();
        uploadPending = true;
        dropCopyAfterUpload |= makeNoLongerReadable;
        if (GraphicsDevice.HasContext)
            Bind(GraphicsDevice.Device, 0);
    }

    /// <summary>Gives the texture a new size (and format and level count); the pixels start cleared.</summary>
    public bool Reinitialize(int newWidth, int newHeight) => Reinitialize(newWidth, newHeight, format, mipCount > 1);

    public bool Reinitialize(int newWidth, int newHeight, TextureDataFormat newFormat, bool hasMipMap) =>
        Reinitialize(newWidth, newHeight, newFormat, hasMipMap, linear);

    public bool Reinitialize(int newWidth, int newHeight, PixelFormat newFormat, bool hasMipMap)
    {
        ThrowIfDestroyed();
        return Reinitialize(newWidth, newHeight, TextureFormats.ToData(newFormat), hasMipMap, !TextureFormats.Of(newFormat).IsSrgb);
    }

    // A refused size or format leaves the texture as it was: Init checks everything before it changes anything.
    bool Reinitialize(int newWidth, int newHeight, TextureDataFormat newFormat, bool hasMipMap, bool isLinear)
    {
        ThrowIfDestroyed();
        if (external)
            throw new InvalidOperationException("A texture over a foreign native texture cannot be reinitialised.");
        Init(newWidth, newHeight, newFormat, hasMipMap ? -1 : 1, isLinear);
        dropCopyAfterUpload = false;
        return true;
    }

    /// <summary>
    /// Turns every level into 4x4 blocks: colour blocks for a format without alpha, colour and alpha blocks for one
    /// with it. The CPU copy keeps the blocks (raw data has the block size) and reads back decoded; the upload that
    /// follows sends the blocks to the device. A compressed texture stays as it is.
    /// </summary>
    public void Compress(bool highQuality)
    {
        ThrowIfDestroyed();
        RequireReadable("Compress");
        if (info.IsCompressed)
            return;
        if (info.IsDepth)
            throw new InvalidOperationException($"{this} holds depth, which has no compressed format.");
        TextureDataFormat packed = HasAlpha(format) ? TextureDataFormat.DXT5 : TextureDataFormat.DXT1;
        FormatInfo row = TextureFormats.Of(packed, linear);
        var packedLevels = new byte[mipCount][];
        for (int level = 0; level < mipCount; level++)
        {
            int w = LevelWidth(level), h = LevelHeight(level);
            var pixels = new ColorBytes[w * h];
            byte[] data = levels![level];
            for (int i = 0; i < pixels.Length; i++)
                pixels[i] = ToBytes(PixelCodec.Read(info.Layout, data.AsSpan(i * info.BytesPerPixel)));
            packedLevels[level] = new byte[row.LevelBytes(w, h)];
            BlockCodec.EncodeLevel(row.Layout, pixels, w, h, packedLevels[level], highQuality);
        }
        format = packed;
        info = row;
        levels = packedLevels;
        uploadPending = true;
        CountBytes();
    }

    static bool HasAlpha(TextureDataFormat f) => f is TextureDataFormat.Alpha8 or TextureDataFormat.ARGB4444 or TextureDataFormat.RGBA4444
        or TextureDataFormat.RGBA32 or TextureDataFormat.ARGB32 or TextureDataFormat.BGRA32 or TextureDataFormat.RGBAHalf or TextureDataFormat.RGBAFloat;

    internal override bool NeedsRefresh => uploadPending && !external;

    /// <summary>True while the texture samples a foreign GL texture, whose size is the foreign owner's, not this texture's.</summary>
    public bool IsExternal => external;

    internal override void Refresh(Gpu gl)
    {
        if (!uploadPending || external)
            return;
        if (levels is null)
            throw new InvalidOperationException($"{this} has no pixels to upload: it was made no longer readable.");
        gl.SetUploadRowAlignment(1);
        gl.SetLevelCount(TextureBinding.Texture2D, mipCount - 1);
        if (format == TextureDataFormat.Alpha8)
        {
            // Alpha only: the single red channel is read as alpha, colour as white.
            gl.SampleRedAsAlpha();
        }
        for (int level = 0; level < mipCount; level++)
        {
            ReadOnlySpan<byte> data = levels[level];
            int w = LevelWidth(level), h = LevelHeight(level);
            if (!info.IsCompressed)
            {
                gl.UploadLevel(TextureBinding.Texture2D, level, GraphicsDevice.StoredFormat(info), w, h, info.UploadFormat, info.UploadType, data);
            }
            else if (GraphicsDevice.TakesBlocks(info))
            {
                gl.UploadBlocks(level, GraphicsDevice.StoredFormat(info), w, h, data);
            }
            else
            {
                var pixels = new ColorBytes[w * h];
                BlockCodec.DecodeLevel(info.Layout, data, w, h, pixels);
                FormatInfo decoded = TextureFormats.DecodedOf(info);
                gl.UploadLevel(TextureBinding.Texture2D, level, GraphicsDevice.StoredFormat(decoded), w, h, decoded.UploadFormat, decoded.UploadType,
                    System.Runtime.InteropServices.MemoryMarshal.AsBytes(pixels.AsSpan()));
            }
        }
        GraphicsDevice.CheckErrors(gl, "Uploading", this);
        uploadPending = false;
        cpuCopyBehind = false;
        RaiseUpdateCount();
        if (ReferenceEquals(this, State.white))
            State.whiteUpload = format == TextureDataFormat.RGBA32 && Array.TrueForAll(levels, l => l.AsSpan().IndexOfAnyExcept((byte)255) < 0) ? UpdateCount : 0;
        if (dropCopyAfterUpload)
        {
            levels = null;
            dropCopyAfterUpload = false;
        }
    }

    internal override void ContextLost() => uploadPending = true;

    internal override uint CreateName(Gpu gl) => external ? glName : base.CreateName(gl);

    internal override void ReleaseGl()
    {
        if (external)
            glName = 0;
        else
            base.ReleaseGl();
        CountMemory(-countedBytes);
        countedBytes = 0;
    }

    void RequireReadable(string what)
    {
        if (levels is null)
            throw new InvalidOperationException($"{what} needs the pixels of {this}, which is not readable: it was made no longer readable.");
    }

    void RequireLevel(int level)
    {
        if (level < 0 || level >= mipCount)
            throw new ArgumentOutOfRangeException(nameof(level), $"{this} has mip levels 0 to {mipCount - 1}, not {level}.");
    }
}
