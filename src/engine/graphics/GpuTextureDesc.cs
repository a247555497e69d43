/*
 * Carries a texture's shape and options into and out of GpuTexture.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Describes a texture of the graphics interface.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct GpuTextureDesc
{
    public int width;
    public int height;
    /// <summary>
    /// GpuTexture reads this for Tex3D and arrayLength otherwise, raising either to at least 1.
    /// </summary>
    public int depth;
    public int arrayLength;
    public PixelFormat format;
    public TextureShape dimension;
    public int mipCount;
    public int sampleCount;
    public GpuTextureDescFlags flags;
}
