/*
 * Answers what a format looks like in memory and to GL by looking it up in one fixed table, built
 * once when the type is initialised. The format enums do not index the table directly: the
 * ToGraphics overloads first translate a texture or render-target format to a PixelFormat, and Of
 * then finds that row. Texture formats whose bytes are ordered differently from their row get an
 * adjusted copy from the second Of. ToData goes the other way, from a row's layout to a texture
 * format. The table never changes afterwards; only IsSrgb depends on outside state,
 * GraphicsDevice.DrawsLinear.
 */
using System;
using System.Collections.Immutable;

namespace KilnEngine;

/// <summary>
/// The one format table: texture formats, graphics formats and render-target formats map to rows of it,
/// and textures, render-target descriptors and the system information all answer from it.
/// </summary>
public static class TextureFormats
{
    /// <summary>
    /// Builds a row for a format stored pixel by pixel. BlockBytes keeps its default of 0, which
    /// makes IsCompressed false and lets LevelBytes multiply width, height and bytes. Rows made
    /// here are renderable unless told otherwise, depth rows included, while those from Block are
    /// not.
    /// </summary>
    static FormatInfo Row(PixelFormat g, PixelLayout layout, int bytes, int channels, StorageFormat i, ChannelOrder f,
        ChannelType t, bool srgb = false, bool depth = false, bool stencil = false, bool render = true) =>
        new(g, layout, bytes, channels, i, f, t, srgb, depth, stencil, render);

    /// <summary>
    /// Lookup goes by the Graphics value, so the order of rows is free, but each value needs a
    /// single row: a second one would never be reached. Layout, UploadFormat and UploadType must
    /// describe the same bytes, because PixelCodec goes by the first and GL by the other two.
    /// BytesPerPixel counts the bytes of the CPU layout and not the device's storage: R8_SRGB has 1
    /// although it is stored with four channels, so LevelBytes(4, 4) is 16. The BGRA rows share
    /// their internal format with the RGBA rows and differ only in layout and upload order.
    /// </summary>
    static readonly ImmutableArray<FormatInfo> rows =
    [
        Row(PixelFormat.R8_UNorm, PixelLayout.R8, 1, 1, StorageFormat.R8, ChannelOrder.Red, ChannelType.UnsignedByte),
        // GL has no one- or two-channel sRGB format: these are stored as four-channel sRGB, the missing channels 0 and alpha 1.
        Row(PixelFormat.R8_SRGB, PixelLayout.R8, 1, 1, StorageFormat.Srgb8Alpha8, ChannelOrder.Red, ChannelType.UnsignedByte, srgb: true),
        Row(PixelFormat.R8G8_UNorm, PixelLayout.RG8, 2, 2, StorageFormat.RG8, ChannelOrder.RG, ChannelType.UnsignedByte),
        Row(PixelFormat.R8G8_SRGB, PixelLayout.RG8, 2, 2, StorageFormat.Srgb8Alpha8, ChannelOrder.RG, ChannelType.UnsignedByte, srgb: true),
        Row(PixelFormat.R8G8B8_UNorm, PixelLayout.RGB8, 3, 3, StorageFormat.Rgb8, ChannelOrder.Rgb, ChannelType.UnsignedByte),
        Row(PixelFormat.R8G8B8_SRGB, PixelLayout.RGB8, 3, 3, StorageFormat.Srgb8, ChannelOrder.Rgb, ChannelType.UnsignedByte, srgb: true),
        Row(PixelFormat.R8G8B8A8_UNorm, PixelLayout.RGBA8, 4, 4, StorageFormat.Rgba8, ChannelOrder.Rgba, ChannelType.UnsignedByte),
        Row(PixelFormat.R8G8B8A8_SRGB, PixelLayout.RGBA8, 4, 4, StorageFormat.Srgb8Alpha8, ChannelOrder.Rgba, ChannelType.UnsignedByte, srgb: true),
        Row(PixelFormat.B8G8R8A8_UNorm, PixelLayout.BGRA8, 4, 4, StorageFormat.Rgba8, ChannelOrder.Bgra, ChannelType.UnsignedByte),
        Row(PixelFormat.B8G8R8A8_SRGB, PixelLayout.BGRA8, 4, 4, StorageFormat.Srgb8Alpha8, ChannelOrder.Bgra, ChannelType.UnsignedByte, srgb: true),
        Row(PixelFormat.R16_UNorm, PixelLayout.R16, 2, 1, StorageFormat.R16, ChannelOrder.Red, ChannelType.UnsignedShort),
        Row(PixelFormat.R16G16_UNorm, PixelLayout.RG16, 4, 2, StorageFormat.RG16, ChannelOrder.RG, ChannelType.UnsignedShort),
        Row(PixelFormat.R16G16B16A16_UNorm, PixelLayout.RGBA16, 8, 4, StorageFormat.Rgba16, ChannelOrder.Rgba, ChannelType.UnsignedShort),
        Row(PixelFormat.R16_SFloat, PixelLayout.RHalf, 2, 1, StorageFormat.R16f, ChannelOrder.Red, ChannelType.HalfFloat),
        Row(PixelFormat.R16G16_SFloat, PixelLayout.RGHalf, 4, 2, StorageFormat.RG16f, ChannelOrder.RG, ChannelType.HalfFloat),
        Row(PixelFormat.R16G16B16A16_SFloat, PixelLayout.RGBAHalf, 8, 4, StorageFormat.Rgba16f, ChannelOrder.Rgba, ChannelType.HalfFloat),
        Row(PixelFormat.R32_SFloat, PixelLayout.RFloat, 4, 1, StorageFormat.R32f, ChannelOrder.Red, ChannelType.Float),
        Row(PixelFormat.R32G32_SFloat, PixelLayout.RGFloat, 8, 2, StorageFormat.RG32f, ChannelOrder.RG, ChannelType.Float),
        Row(PixelFormat.R32G32B32A32_SFloat, PixelLayout.RGBAFloat, 16, 4, StorageFormat.Rgba32f, ChannelOrder.Rgba, ChannelType.Float),
        Row(PixelFormat.R5G6B5_UNormPack16, PixelLayout.RGB565, 2, 3, StorageFormat.Rgb565, ChannelOrder.Rgb, ChannelType.UnsignedShort565),
        Row(PixelFormat.R4G4B4A4_UNormPack16, PixelLayout.RGBA4444, 2, 4, StorageFormat.Rgba4, ChannelOrder.Rgba, ChannelType.UnsignedShort4444),
        Row(PixelFormat.B10G11R11_UFloatPack32, PixelLayout.R11G11B10Float, 4, 3, StorageFormat.R11fG11fB10f, ChannelOrder.Rgb, ChannelType.UnsignedInt10f11f11fRev),
        Row(PixelFormat.D16_UNorm, PixelLayout.Depth, 2, 1, StorageFormat.DepthComponent16, ChannelOrder.DepthComponent, ChannelType.UnsignedShort, depth: true),
        Row(PixelFormat.D24_UNorm, PixelLayout.Depth, 4, 1, StorageFormat.DepthComponent24, ChannelOrder.DepthComponent, ChannelType.UnsignedInt, depth: true),
        Row(PixelFormat.D24_UNorm_S8_UInt, PixelLayout.Depth, 4, 1, StorageFormat.Depth24Stencil8, ChannelOrder.DepthStencil, ChannelType.UnsignedInt248, depth: true, stencil: true),
        Row(PixelFormat.D32_SFloat, PixelLayout.Depth, 4, 1, StorageFormat.DepthComponent32f, ChannelOrder.DepthComponent, ChannelType.Float, depth: true),
        Row(PixelFormat.D32_SFloat_S8_UInt, PixelLayout.Depth, 8, 1, StorageFormat.Depth32fStencil8, ChannelOrder.DepthStencil, ChannelType.Float32UnsignedInt248Rev, depth: true, stencil: true),
        // GL's compressed 4x4 block formats of the same layout; where the device lacks them the blocks are decoded before upload.
        Block(PixelFormat.RGB_Block4x4_UNorm, PixelLayout.Block4x4Rgb, 3, 0x83F0, srgb: false),
        Block(PixelFormat.RGB_Block4x4_SRGB, PixelLayout.Block4x4Rgb, 3, 0x8C4C, srgb: true),
        Block(PixelFormat.RGBA_Block4x4_UNorm, PixelLayout.Block4x4Rgba, 4, 0x83F3, srgb: false),
        Block(PixelFormat.RGBA_Block4x4_SRGB, PixelLayout.Block4x4Rgba, 4, 0x8C4F, srgb: true),
    ];

    /// <summary>
    /// Builds a row for a 4x4 block format. BytesPerPixel is 0 because a pixel has no bytes of its
    /// own, so BlockBytes has to be above 0: that sends LevelBytes to BlockCodec, where otherwise
    /// it would multiply by 0 and report an empty level. The GL number is cast straight to
    /// StorageFormat, which C# allows whether or not the enum names that value. The three false
    /// flags are depth, stencil and render, so a block format is never offered as a render target.
    /// </summary>
    static FormatInfo Block(PixelFormat g, PixelLayout layout, int channels, int glFormat, bool srgb) =>
        new(g, layout, 0, channels, (StorageFormat)glFormat, ChannelOrder.Rgba, ChannelType.UnsignedByte, srgb, false, false, false, BlockCodec.BlockBytes(layout));

    /// <summary>The row in which a block format's pixels are uploaded once decoded, where the device cannot take the blocks.</summary>
    internal static FormatInfo DecodedOf(in FormatInfo block) => Of(block.IsSrgb ? PixelFormat.R8G8B8A8_SRGB : PixelFormat.R8G8B8A8_UNorm);

    /// <summary>The row of a graphics format; fails for a format this device does not offer.</summary>
    public static FormatInfo Of(PixelFormat format)
    {
        // A plain scan is enough for a table of a few dozen rows. The ref readonly loop variable
        // avoids copying the wide struct at each step; only the matching row is copied, on return,
        // so callers cannot alter the table.
        foreach (ref readonly FormatInfo row in rows.AsSpan())
        {
            if (row.Graphics == format)
                return row;
        }
        // PixelFormat.None has no row and ends here too. ToGraphics returns None for the Depth and
        // Shadowmap render targets, and DepthFormatOfBits returns it for 0 bits, so those results
        // must be checked before they are passed to Of.
        throw new NotSupportedException($"The graphics format {format} is not supported on this device.");
    }

    /// <summary>
    /// The same scan as in Of, but a missing format, None included, gives false and no exception.
    /// True means only that the table has a row: B10G11R11_UFloatPack32 passes, yet PixelCodec can
    /// neither read nor write its pixels.
    /// </summary>
    public static bool IsSupported(PixelFormat format)
    {
        foreach (ref readonly FormatInfo row in rows.AsSpan())
        {
            if (row.Graphics == format)
                return true;
        }
        return false;
    }

    /// <summary>The row of a texture format: its layout in memory, which may differ from the graphics format's (ARGB, alpha only).</summary>
    public static FormatInfo Of(TextureDataFormat format, bool linear = true)
    {
        // ToGraphics throws for a texture format it does not map. With linear false it picks the
        // sRGB twin for the 8-bit colour and block formats; Alpha8, the 16-bit, packed, half and
        // float formats ignore the flag and give the same row either way.
        FormatInfo row = Of(ToGraphics(format, linear));
        // The with expressions change a copy, so the shared row stays as it is. Alpha8 still
        // uploads as red, which puts the alpha byte in the device's red channel. ARGB32 bytes 10
        // 20 30 40 (hex; A, R, G, B) form the little-endian integer 0x40302010; UnsignedInt8888
        // takes components from the top byte down, so Bgra finds blue 40 first and alpha 10 last.
        // ARGB4444 uses the reversed type, which starts at the low bits, where its blue lies.
        // Graphics is unchanged, so ToData(row.Graphics) gives R8, RGBA32 or RGBA4444 for these
        // three.
        return format switch
        {
            TextureDataFormat.Alpha8 => row with { Layout = PixelLayout.Alpha8 },
            TextureDataFormat.ARGB32 => row with { Layout = PixelLayout.ARGB8, UploadFormat = ChannelOrder.Bgra, UploadType = ChannelType.UnsignedInt8888 },
            TextureDataFormat.ARGB4444 => row with { Layout = PixelLayout.ARGB4444, UploadFormat = ChannelOrder.Bgra, UploadType = ChannelType.UnsignedShort4444Rev },
            _ => row,
        };
    }

    /// <summary>The graphics format of a texture format; compressed formats have none on this device.</summary>
    public static PixelFormat ToGraphics(TextureDataFormat format, bool linear = true) => format switch
    {
        TextureDataFormat.Alpha8 => PixelFormat.R8_UNorm,
        TextureDataFormat.R8 => linear ? PixelFormat.R8_UNorm : PixelFormat.R8_SRGB,
        TextureDataFormat.RG16 => linear ? PixelFormat.R8G8_UNorm : PixelFormat.R8G8_SRGB,
        TextureDataFormat.RGB24 => linear ? PixelFormat.R8G8B8_UNorm : PixelFormat.R8G8B8_SRGB,
        TextureDataFormat.RGBA32 or TextureDataFormat.ARGB32 => linear ? PixelFormat.R8G8B8A8_UNorm : PixelFormat.R8G8B8A8_SRGB,
        TextureDataFormat.BGRA32 => linear ? PixelFormat.B8G8R8A8_UNorm : PixelFormat.B8G8R8A8_SRGB,
        TextureDataFormat.R16 => PixelFormat.R16_UNorm,
        TextureDataFormat.RGB565 => PixelFormat.R5G6B5_UNormPack16,
        TextureDataFormat.RGBA4444 or TextureDataFormat.ARGB4444 => PixelFormat.R4G4B4A4_UNormPack16,
        TextureDataFormat.RHalf => PixelFormat.R16_SFloat,
        TextureDataFormat.RGHalf => PixelFormat.R16G16_SFloat,
        TextureDataFormat.RGBAHalf => PixelFormat.R16G16B16A16_SFloat,
        TextureDataFormat.RFloat => PixelFormat.R32_SFloat,
        TextureDataFormat.RGFloat => PixelFormat.R32G32_SFloat,
        TextureDataFormat.RGBAFloat => PixelFormat.R32G32B32A32_SFloat,
        TextureDataFormat.DXT1 => linear ? PixelFormat.RGB_Block4x4_UNorm : PixelFormat.RGB_Block4x4_SRGB,
        TextureDataFormat.DXT5 => linear ? PixelFormat.RGBA_Block4x4_UNorm : PixelFormat.RGBA_Block4x4_SRGB,
        _ => throw new NotSupportedException($"The texture format {format} is not supported on this device."),
    };

    /// <summary>The texture format whose memory layout a graphics format has, for the CPU copy of a 2D texture.</summary>
    public static TextureDataFormat ToData(PixelFormat format) => Of(format).Layout switch
    {
        PixelLayout.R8 => TextureDataFormat.R8,
        PixelLayout.RG8 => TextureDataFormat.RG16,
        PixelLayout.RGB8 => TextureDataFormat.RGB24,
        PixelLayout.RGBA8 => TextureDataFormat.RGBA32,
        PixelLayout.BGRA8 => TextureDataFormat.BGRA32,
        PixelLayout.R16 => TextureDataFormat.R16,
        PixelLayout.RHalf => TextureDataFormat.RHalf,
        PixelLayout.RGHalf => TextureDataFormat.RGHalf,
        PixelLayout.RGBAHalf => TextureDataFormat.RGBAHalf,
        PixelLayout.RFloat => TextureDataFormat.RFloat,
        PixelLayout.RGFloat => TextureDataFormat.RGFloat,
        PixelLayout.RGBAFloat => TextureDataFormat.RGBAFloat,
        PixelLayout.RGB565 => TextureDataFormat.RGB565,
        PixelLayout.RGBA4444 => TextureDataFormat.RGBA4444,
        PixelLayout.Block4x4Rgb => TextureDataFormat.DXT1,
        PixelLayout.Block4x4Rgba => TextureDataFormat.DXT5,
        _ => throw new NotSupportedException($"The graphics format {format} has no texture format with a CPU copy."),
    };

    /// <summary>The graphics format of a render-target format; the default formats are 8-bit RGBA and half-float RGBA.</summary>
    public static PixelFormat ToGraphics(RenderTargetFormat format, bool srgb = false) => format switch
    {
        RenderTargetFormat.ARGB32 or RenderTargetFormat.Default => srgb ? PixelFormat.R8G8B8A8_SRGB : PixelFormat.R8G8B8A8_UNorm,
        RenderTargetFormat.BGRA32 => srgb ? PixelFormat.B8G8R8A8_SRGB : PixelFormat.B8G8R8A8_UNorm,
        RenderTargetFormat.ARGBHalf or RenderTargetFormat.DefaultHDR => PixelFormat.R16G16B16A16_SFloat,
        RenderTargetFormat.ARGBFloat => PixelFormat.R32G32B32A32_SFloat,
        RenderTargetFormat.RGFloat => PixelFormat.R32G32_SFloat,
        RenderTargetFormat.RGHalf => PixelFormat.R16G16_SFloat,
        RenderTargetFormat.RFloat => PixelFormat.R32_SFloat,
        RenderTargetFormat.RHalf => PixelFormat.R16_SFloat,
        RenderTargetFormat.R8 => PixelFormat.R8_UNorm,
        RenderTargetFormat.RG16 => PixelFormat.R8G8_UNorm,
        RenderTargetFormat.R16 => PixelFormat.R16_UNorm,
        RenderTargetFormat.RG32 => PixelFormat.R16G16_UNorm,
        RenderTargetFormat.ARGB64 or RenderTargetFormat.RGBAUShort => PixelFormat.R16G16B16A16_UNorm,
        RenderTargetFormat.RGB565 => PixelFormat.R5G6B5_UNormPack16,
        RenderTargetFormat.ARGB4444 => PixelFormat.R4G4B4A4_UNormPack16,
        RenderTargetFormat.RGB111110Float => PixelFormat.B10G11R11_UFloatPack32,
        RenderTargetFormat.Depth or RenderTargetFormat.Shadowmap => PixelFormat.None,
        _ => throw new NotSupportedException($"The render-target format {format} is not supported on this device."),
    };

    /// <summary>
    /// Whether a render target of <paramref name="mode"/> stores sRGB colour: asked for in so many words, or by default
    /// while the picture is made in linear light.
    /// </summary>
    public static bool IsSrgb(RenderTargetColorMode mode) =>
        mode == RenderTargetColorMode.Srgb || (mode == RenderTargetColorMode.Default && GraphicsDevice.DrawsLinear);

    /// <summary>The depth-stencil format of a depth-buffer size in bits: 0 none, 16 depth only, 24 and 32 with stencil.</summary>
    public static PixelFormat DepthFormatOfBits(int bits) => bits switch
    {
        0 => PixelFormat.None,
        16 => PixelFormat.D16_UNorm,
        24 => PixelFormat.D24_UNorm_S8_UInt,
        32 => PixelFormat.D32_SFloat_S8_UInt,
        _ => throw new ArgumentOutOfRangeException(nameof(bits), $"A depth buffer has 0, 16, 24 or 32 bits, not {bits}."),
    };

    /// <summary>
    /// Undoes DepthFormatOfBits for the formats that method returns. The way back is not exact for
    /// depth without stencil: D24_UNorm gives 24, and 24 gives D24_UNorm_S8_UInt. The last case
    /// serves both D32 formats, but it also answers 32 for a colour format without complaint, so
    /// pass only depth formats or None.
    /// </summary>
    public static int BitsOfDepthFormat(PixelFormat format) => format switch
    {
        PixelFormat.None => 0,
        PixelFormat.D16_UNorm => 16,
        PixelFormat.D24_UNorm or PixelFormat.D24_UNorm_S8_UInt => 24,
        _ => 32,
    };
}
