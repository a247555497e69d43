using System;

namespace KilnEngine;

public static partial class SystemInfo
{
    /// <summary>Whether a render texture of the format can be made: a row of the format table that renders, on a device.</summary>
    public static bool SupportsRenderTextureFormat(RenderTargetFormat format) => Known(format) && Gpu.IsPresent && Renders(format);

    /// <summary>Floating-point and normalised colour targets blend; depth targets have nothing to blend.</summary>
    public static bool SupportsBlendingOnRenderTextureFormat(RenderTargetFormat format) =>
        Known(format) && Gpu.IsPresent && Renders(format) && format is not (RenderTargetFormat.Depth or RenderTargetFormat.Shadowmap);

    /// <summary>Random writes need what binding a random-write target needs (OpenGL 4.3), and a colour format.</summary>
    public static bool SupportsRandomWriteOnRenderTextureFormat(RenderTargetFormat format) =>
        Known(format) && Gpu.RandomWrite && SupportsBlendingOnRenderTextureFormat(format);

    /// <summary>The formats of the format table, the 4x4 block formats among them (decoded before upload where the device lacks them).</summary>
    public static bool SupportsTextureFormat(TextureDataFormat format)
    {
        if (!Known(format) || !Gpu.IsPresent)
            return false;
        try
        {
            return TextureFormats.IsSupported(TextureFormats.ToGraphics(format));
        }
        catch (NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>Vertex attributes of one to four components.</summary>
    public static bool SupportsVertexAttributeFormat(VertexComponentFormat format, int dimension) =>
        Known(format) && Gpu.IsPresent && dimension is >= 1 and <= 4;

    /// <summary>Whether the graphics format serves every use asked for; none does without a device.</summary>
    public static bool IsFormatSupported(PixelFormat format, PixelFormatUsage usage)
    {
        if (!Known(format) || !Known(usage) || !Gpu.IsPresent || !TextureFormats.IsSupported(format))
            return false;
        return (UsageOf(TextureFormats.Of(format)) & usage) == usage;
    }

    /// <summary>
    /// The format itself when it serves the usage; else the first format of the same kind (colour or depth, sRGB or
    /// not) that does; else the format numbered 0 (none).
    /// </summary>
    public static PixelFormat GetCompatibleFormat(PixelFormat format, PixelFormatUsage usage)
    {
        if (IsFormatSupported(format, usage))
            return format;
        if (!TextureFormats.IsSupported(format))
            return default;
        FormatInfo asked = TextureFormats.Of(format);
        foreach (PixelFormat candidate in Enum.GetValues<PixelFormat>())
        {
            if (!TextureFormats.IsSupported(candidate))
                continue;
            FormatInfo row = TextureFormats.Of(candidate);
            if (row.IsDepth == asked.IsDepth && row.IsSrgb == asked.IsSrgb && row.Channels >= asked.Channels && IsFormatSupported(candidate, usage))
                return candidate;
        }
        return default;
    }

    /// <summary>What a row of the format table can do on an OpenGL 3.3 device, and image stores where units exist.</summary>
    static PixelFormatUsage UsageOf(FormatInfo row)
    {
        PixelFormatUsage usage = PixelFormatUsage.Sample | PixelFormatUsage.Linear;
        if (row.CanRender)
        {
            usage |= PixelFormatUsage.Render | PixelFormatUsage.ReadPixels;
            int samples = Gpu.MaxSamples;
            if (samples >= 2)
                usage |= PixelFormatUsage.Multisample2;
            if (samples >= 4)
                usage |= PixelFormatUsage.Multisample4;
            if (samples >= 8)
                usage |= PixelFormatUsage.Multisample8;
        }
        if (row.IsDepth)
            return usage;
        if (row.CanRender)
            usage |= PixelFormatUsage.Blend;
        bool hasCopy;
        try
        {
            TextureFormats.ToData(row.Graphics);
            hasCopy = true;
        }
        catch (NotSupportedException)
        {
            hasCopy = false;
        }
        if (hasCopy)
            usage |= PixelFormatUsage.GetPixels | (row.IsCompressed ? 0 : PixelFormatUsage.SetPixels);
        if (Gpu.RandomWrite && !row.IsSrgb)
            usage |= PixelFormatUsage.LoadStore;
        return usage;
    }

    static bool Renders(RenderTargetFormat format)
    {
        try
        {
            PixelFormat graphics = TextureFormats.ToGraphics(format);
            return graphics == PixelFormat.None || (TextureFormats.IsSupported(graphics) && TextureFormats.Of(graphics).CanRender);
        }
        catch (NotSupportedException)
        {
            return false;
        }
    }

    /// <summary>
    /// The format of each default kind, by its number in the format list: 8-bit colour (8), half-float colour
    /// (48), 24-bit depth with stencil (92), 16-bit depth for shadows (90), and 8-bit colour for video.
    /// </summary>
    public static PixelFormat GetDefaultFormat(DefaultPixelFormat kind) => kind switch
    {
        DefaultPixelFormat.LowDynamicRange or DefaultPixelFormat.Video => (PixelFormat)8,
        DefaultPixelFormat.HighDynamicRange => (PixelFormat)48,
        DefaultPixelFormat.DepthStencil => (PixelFormat)92,
        DefaultPixelFormat.Shadow => (PixelFormat)90,
        _ => throw new ArgumentOutOfRangeException(nameof(kind), kind, "No such default format."),
    };

    /// <summary>The largest power-of-two sample count up to the one asked for that the device can make; 1 without a device.</summary>
    public static int GetSupportedSampleCount(RenderTargetDesc description)
    {
        int asked = Math.Max(1, description.sampleCount);
        int most = Math.Max(1, Gpu.MaxSamples);
        int count = 1;
        while (count * 2 <= asked && count * 2 <= most)
            count *= 2;
        return count;
    }

    static bool Known<T>(T format) where T : struct, Enum =>
        Enum.IsDefined(format) ? true : throw new ArgumentOutOfRangeException(nameof(format), format, $"No {typeof(T).Name} has the number {format}.");

    static bool Known(PixelFormatUsage usage) =>
        (usage & ~AllUsages) == 0 ? true : throw new ArgumentOutOfRangeException(nameof(usage), usage, $"The format usage {(int)usage} has bits that name no use.");

    const PixelFormatUsage AllUsages = (PixelFormatUsage)2047;
}
