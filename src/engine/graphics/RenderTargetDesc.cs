using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Everything needed to make a render texture: size, samples, formats and options.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderTargetDesc
{
    public int Width;
    public int Height;
    public int SampleCount;
    public int VolumeDepth;
    public int MipCount;
    public PixelFormat GraphicsFormat;
    public PixelFormat StencilFormat;
    public PixelFormat DepthStencilFormat;
    public TextureShape Dimension;
    public ShadowSampling ShadowSampling;
    public StereoTextureUsage StereoUsage;
    public RenderTargetCreationFlags Flags;
    public RenderTargetMemoryless Memoryless;
}
