using System;

namespace KilnEngine;

public static partial class SystemInfo
{
    /// <summary>Every colour format of the list can be rendered to with an OpenGL 3.3 device; none without one.</summary>
    public static bool SupportsRenderTextureFormat(RenderTargetFormat format) => Known(format) && Gpu.IsPresent;

    public static bool SupportsBlendingOnRenderTextureFormat(RenderTargetFormat format) => Known(format) && Gpu.IsPresent;

    /// <summary>Random writes need image units (OpenGL 4.2).</summary>
    public static bool SupportsRandomWriteOnRenderTextureFormat(RenderTargetFormat format) => Known(format) && Gpu.MaxImageUnits > 0;

    public static bool SupportsTextureFormat(TextureDataFormat format) => Known(format) && Gpu.IsPresent;

    /// <summary>Vertex attributes of one to four components.</summary>
    public static bool SupportsVertexAttributeFormat(VertexComponentFormat format, int dimension) =>
        Known(format) && Gpu.IsPresent && dimension is >= 1 and <= 4;

    public static bool IsFormatSupported(PixelFormat format, PixelFormatUsage usage) => Known(format) && Gpu.IsPresent;

    /// <summary>The format itself when it serves the usage; the format numbered 0 (none) otherwise.</summary>
    public static PixelFormat GetCompatibleFormat(PixelFormat format, PixelFormatUsage usage) =>
        IsFormatSupported(format, usage) ? format : default;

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
}
