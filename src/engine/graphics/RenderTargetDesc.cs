using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Everything needed to make a render texture: size, samples, formats and options.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct RenderTargetDesc
{
    public int width;
    public int height;
    public int sampleCount;
    public int volumeDepth;
    public int mipCount;
    public PixelFormat graphicsFormat;
    public PixelFormat stencilFormat;
    public PixelFormat depthStencilFormat;
    public TextureShape dimension;
    public ShadowSampling shadowSampling;
    public StereoTextureUsage stereoUsage;
    public RenderTargetCreationFlags flags;
    public RenderTargetMemoryless memoryless;
}
