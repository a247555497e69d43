using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Describes a texture of the graphics interface.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct GpuTextureDesc
{
    public int Width;
    public int Height;
    public int Depth;
    public int ArrayLength;
    public PixelFormat Format;
    public TextureShape Dimension;
    public int MipCount;
    public int SampleCount;
    public GpuTextureDescFlags Flags;
}
