/*
 * Stateless lookups that RenderTargetDesc uses to keep its colour format, sRGB flag and depth
 * format in agreement. Of and ColorFormatOf translate between requested and stored colour formats,
 * DepthOf and DepthBits between bit counts and depth formats. Both pairs merge several inputs into
 * one result, so a round trip can change the value.
 */
namespace KilnEngine;

/// <summary>How the render texture formats, the graphics formats, sRGB and depth bit counts map onto each other.</summary>
static class PixelFormats
{
    public static bool IsSrgb(PixelFormat format) =>
        format is PixelFormat.R8_SRGB or PixelFormat.R8G8B8A8_SRGB or PixelFormat.B8G8R8A8_SRGB;

    /// <summary>
    /// A format with no sRGB twin, such as R16G16B16A16_SFloat, comes back unchanged, so asking for
    /// sRGB does not guarantee it.
    /// </summary>
    public static PixelFormat WithSrgb(PixelFormat format, bool srgb) => (format, srgb) switch
    {
        (PixelFormat.R8G8B8A8_UNorm, true) => PixelFormat.R8G8B8A8_SRGB,
        (PixelFormat.R8G8B8A8_SRGB, false) => PixelFormat.R8G8B8A8_UNorm,
        (PixelFormat.B8G8R8A8_UNorm, true) => PixelFormat.B8G8R8A8_SRGB,
        (PixelFormat.B8G8R8A8_SRGB, false) => PixelFormat.B8G8R8A8_UNorm,
        (PixelFormat.R8_UNorm, true) => PixelFormat.R8_SRGB,
        (PixelFormat.R8_SRGB, false) => PixelFormat.R8_UNorm,
        _ => format,
    };

    /// <summary>
    /// Float formats ignore srgb, and unlisted ones such as RHalf fall back to 8-bit RGBA.
    /// </summary>
    public static PixelFormat Of(RenderTargetFormat format, bool srgb) => format switch
    {
        RenderTargetFormat.ARGB32 or RenderTargetFormat.Default => WithSrgb(PixelFormat.R8G8B8A8_UNorm, srgb),
        RenderTargetFormat.ARGBHalf or RenderTargetFormat.DefaultHDR => PixelFormat.R16G16B16A16_SFloat,
        RenderTargetFormat.ARGBFloat => PixelFormat.R32G32B32A32_SFloat,
        RenderTargetFormat.RFloat => PixelFormat.R32_SFloat,
        RenderTargetFormat.R8 => WithSrgb(PixelFormat.R8_UNorm, srgb),
        RenderTargetFormat.Depth or RenderTargetFormat.Shadowmap => PixelFormat.None,
        _ => WithSrgb(PixelFormat.R8G8B8A8_UNorm, srgb),
    };

    /// <summary>
    /// Depth matters only when there is no colour; a Shadowmap request therefore reads back as
    /// Depth.
    /// </summary>
    public static RenderTargetFormat ColorFormatOf(PixelFormat color, PixelFormat depth) => color switch
    {
        PixelFormat.None => depth == PixelFormat.None ? RenderTargetFormat.Default : RenderTargetFormat.Depth,
        PixelFormat.R16G16B16A16_SFloat => RenderTargetFormat.ARGBHalf,
        PixelFormat.R32G32B32A32_SFloat => RenderTargetFormat.ARGBFloat,
        PixelFormat.R32_SFloat => RenderTargetFormat.RFloat,
        PixelFormat.R8_UNorm or PixelFormat.R8_SRGB => RenderTargetFormat.R8,
        _ => RenderTargetFormat.ARGB32,
    };

    /// <summary>
    /// Rounds up to the next depth size: 17 bits give D24_UNorm_S8_UInt.
    /// </summary>
    public static PixelFormat DepthOf(int bits) => bits switch
    {
        <= 0 => PixelFormat.None,
        <= 16 => PixelFormat.D16_UNorm,
        <= 24 => PixelFormat.D24_UNorm_S8_UInt,
        _ => PixelFormat.D32_SFloat_S8_UInt,
    };

    /// <summary>
    /// S8_UInt counts as 0 bits, so passing the result to DepthOf drops a stencil-only format.
    /// </summary>
    public static int DepthBits(PixelFormat format) => format switch
    {
        PixelFormat.D16_UNorm => 16,
        PixelFormat.D24_UNorm or PixelFormat.D24_UNorm_S8_UInt => 24,
        PixelFormat.D32_SFloat or PixelFormat.D32_SFloat_S8_UInt => 32,
        _ => 0,
    };
}
