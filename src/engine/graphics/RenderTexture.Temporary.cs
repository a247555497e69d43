using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class RenderTexture
{
    internal static new Kept State => AreaState<GraphicsState>.Current.RenderTexture;

    /// <summary>What RenderTexture keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal new sealed partial class Kept
    {
        // Released temporaries wait here for the next request of the same description; those unused for
        // a few frames are destroyed on the next request.
        public readonly List<(RenderTexture Texture, int ReleasedFrame)> pool = [];
    }

    const int FramesKept = 15;
    bool isTemporary;
    bool temporaryInUse;

    /// <summary>A temporary of the default format: 8-bit colour, sRGB while the picture is made in linear light.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depth = 0) => GetTemporary(width, height, depth, RenderTargetFormat.Default);

    public static RenderTexture GetTemporary(int width, int height, int depth, PixelFormat format, int antiAliasing = 1)
    {
        return GetTemporary(FlatDesc(width, height, depth, format, antiAliasing));
    }

    /// <summary>One 2D target of one level with a depth buffer of <paramref name="depth"/> bits (0: none).</summary>
    internal static RenderTargetDesc FlatDesc(int width, int height, int depth, PixelFormat format, int antiAliasing) => new()
    {
        width = width,
        height = height,
        sampleCount = antiAliasing,
        volumeDepth = 1,
        mipCount = 1,
        graphicsFormat = format,
        depthStencilFormat = TextureFormats.DepthFormatOfBits(depth),
        dimension = TextureShape.Tex2D,
        shadowSampling = ShadowSampling.None,
    };

    public static RenderTexture GetTemporary(int width, int height, int depth, RenderTargetFormat format, RenderTargetColorMode colorMode = RenderTargetColorMode.Default, int antiAliasing = 1) =>
        GetTemporary(FormatDesc(width, height, depth, format, colorMode, antiAliasing));

    // A depth format is a depth buffer alone, of 24 bits when no size is given, as a new render texture of it has.
    static RenderTargetDesc FormatDesc(int width, int height, int depth, RenderTargetFormat format, RenderTargetColorMode colorMode, int antiAliasing)
    {
        bool depthOnly = format is RenderTargetFormat.Depth or RenderTargetFormat.Shadowmap;
        RenderTargetDesc desc = FlatDesc(width, height, depthOnly && depth == 0 ? 24 : depth,
            depthOnly ? PixelFormat.None : TextureFormats.ToGraphics(format, TextureFormats.IsSrgb(colorMode)), antiAliasing);
        if (format == RenderTargetFormat.Shadowmap)
            desc.shadowSampling = ShadowSampling.CompareDepths;
        return desc;
    }

    /// <summary>A render texture of that description from the pool, or a new one; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(RenderTargetDesc desc)
    {
        if (desc.dimension is TextureShape.Unknown or TextureShape.None)
            desc.dimension = TextureShape.Tex2D;
        if (desc.volumeDepth <= 0)
            desc.volumeDepth = 1;
        if (desc.sampleCount <= 0)
            desc.sampleCount = 1;
        int now = Time.FrameCount;
        for (int i = State.pool.Count - 1; i >= 0; i--)
        {
            (RenderTexture t, int released) = State.pool[i];
            if (!t.IsAlive)
            {
                State.pool.RemoveAt(i);
                continue;
            }
            if (Same(t, desc))
            {
                State.pool.RemoveAt(i);
                t.temporaryInUse = true;
                return t;
            }
            if (now - released > FramesKept)
            {
                State.pool.RemoveAt(i);
                DestroyNow(t);
            }
        }
        var made = new RenderTexture(desc) { Name = "temporary", isTemporary = true, temporaryInUse = true };
        return made;
    }

    /// <summary>
    /// Whether a pooled texture is what a request would make: the request's sample count as the device gives it, and
    /// its mip count as the chain of its size allows, since a texture made for it holds those and not the numbers asked.
    /// </summary>
    static bool Same(RenderTexture t, in RenderTargetDesc b)
    {
        RenderTargetDesc a = t.Descriptor;
        int mips = (b.flags & RenderTargetCreationFlags.MipMaps) == 0 ? 1
            : b.mipCount > 0 ? Math.Min(b.mipCount, Texture2D.FullChain(b.width, b.height)) : Texture2D.FullChain(b.width, b.height);
        return a.width == b.width && a.height == b.height && a.sampleCount == Math.Min(b.sampleCount, GraphicsDevice.MaxSamples)
            && a.volumeDepth == b.volumeDepth && a.mipCount == mips
            && a.graphicsFormat == b.graphicsFormat && a.depthStencilFormat == b.depthStencilFormat && a.dimension == b.dimension
            && a.shadowSampling == b.shadowSampling && (a.flags & PoolFlags) == (b.flags & PoolFlags)
            && a.stencilFormat == b.stencilFormat && a.stereoUsage == b.stereoUsage && a.memoryless == b.memoryless;
    }

    // The creation flags a pooled texture must share with a request; the sRGB flag follows the format, compared already.
    // Random writes and a multisampled binding change what the device makes, so they cannot be set on a texture handed out.
    const RenderTargetCreationFlags PoolFlags = RenderTargetCreationFlags.MipMaps | RenderTargetCreationFlags.DynamicScaling
        | RenderTargetCreationFlags.DynamicScalingExplicit | RenderTargetCreationFlags.RandomWrite | RenderTargetCreationFlags.BindMultisampled;

    public static void ReleaseTemporary(RenderTexture? temporary)
    {
        if (temporary is null || !temporary.IsAlive)
            return;
        if (!temporary.isTemporary)
            throw new ArgumentException($"{temporary} did not come from GetTemporary; destroy it instead.", nameof(temporary));
        if (!temporary.temporaryInUse)
            return;
        temporary.temporaryInUse = false;
        State.pool.Add((temporary, Time.FrameCount));
    }

    public bool IsTemporary => isTemporary;
}
