using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

public sealed partial class CommandBuffer
{
    void GuardTarget()
    {
        if (ThrowOnSetRenderTarget)
            throw new InvalidOperationException($"{this}: render-target sets are turned off (the guard switch is on).");
    }

    public void SetRenderTarget(RenderTargetId target)
    {
        GuardTarget();
        RecordedCommand c = Of(CommandKind.SetTarget);
        c.Target0 = target;
        c.A = -1;
        Add(c);
    }

    public void SetRenderTarget(RenderTargetId target, int mipLevel, CubeMapFace face = CubeMapFace.Unknown, int depthSlice = 0)
    {
        RequireLevel(mipLevel, depthSlice);
        SetRenderTarget(target.WithLevel(mipLevel, face, depthSlice));
    }

    // A level or slice no target has fails as it is recorded, not at every run of the buffer.
    static void RequireLevel(int mipLevel, int depthSlice)
    {
        if (mipLevel < 0)
            throw new ArgumentOutOfRangeException(nameof(mipLevel), $"A mip level cannot be negative ({mipLevel}).");
        if (depthSlice < -1)
            throw new ArgumentOutOfRangeException(nameof(depthSlice), $"A depth slice is -1 (all) or above, not {depthSlice}.");
    }

    public void SetRenderTarget(RenderTexture target) => SetRenderTarget(RenderTargetIds.Of(target ?? throw new ArgumentNullException(nameof(target))));

    /// <summary>A colour and a separate depth target, drawn at the level, face and slice the colour target names.</summary>
    public void SetRenderTarget(RenderTargetId color, RenderTargetId depth)
    {
        GuardTarget();
        RecordedCommand c = Of(CommandKind.SetTarget);
        c.Target0 = color;
        c.Target1 = depth;
        c.A = 1;
        Add(c);
    }

    /// <summary>A colour and a separate depth target, at the level, face and slice given in place of the colour target's own.</summary>
    public void SetRenderTarget(RenderTargetId color, RenderTargetId depth, int mipLevel, CubeMapFace face = CubeMapFace.Unknown, int depthSlice = 0)
    {
        RequireLevel(mipLevel, depthSlice);
        SetRenderTarget(color.WithLevel(mipLevel, face, depthSlice), depth);
    }

    /// <summary>Several colour targets and one depth target, drawn at the level, face and slice the first colour target names.</summary>
    public void SetRenderTarget(RenderTargetId[] colors, RenderTargetId depth)
    {
        RequireColors(colors);
        SetRenderTarget(colors, depth, colors[0].mipLevel, colors[0].cubeFace, colors[0].depthSlice);
    }

    static void RequireColors(RenderTargetId[] colors)
    {
        ArgumentNullException.ThrowIfNull(colors);
        if (colors.Length == 0 || colors.Length > 8)
            throw new ArgumentException($"Several render targets are 1 to 8 colour targets, not {colors.Length}.", nameof(colors));
    }

    /// <summary>Several colour targets and one depth target, at one level, face and slice for all of them.</summary>
    public void SetRenderTarget(RenderTargetId[] colors, RenderTargetId depth, int mipLevel, CubeMapFace face = CubeMapFace.Unknown, int depthSlice = 0)
    {
        RequireColors(colors);
        // One colour target is the single form's, which also reaches the camera target.
        if (colors.Length == 1)
        {
            SetRenderTarget(colors[0], depth, mipLevel, face, depthSlice);
            return;
        }
        RequireLevel(mipLevel, depthSlice);
        GuardTarget();
        RecordedCommand c = Of(CommandKind.SetTargets);
        c.Object0 = Keep(colors.Clone());
        c.Target1 = depth;
        c.A = mipLevel;
        c.B = (int)face;
        c.C = depthSlice;
        Add(c);
    }

    /// <summary>
    /// The colour and depth targets a binding names, at the level, face and slice its first colour target names. Load
    /// and store actions only tell a tiled device what it may skip; here every target is loaded and kept.
    /// </summary>
    public void SetRenderTarget(in RenderTargetBinding binding)
    {
        RenderTargetId[] colors = ColorsOf(binding);
        if (colors.Length == 1)
            SetRenderTarget(colors[0], binding.depthRenderTarget);
        else
            SetRenderTarget(colors, binding.depthRenderTarget);
    }

    /// <summary>The colour and depth targets a binding names, at one mip level, face and slice given for all of them.</summary>
    public void SetRenderTarget(in RenderTargetBinding binding, int mipLevel, CubeMapFace face = CubeMapFace.Unknown, int depthSlice = 0)
    {
        RenderTargetId[] colors = ColorsOf(binding);
        if (colors.Length == 1)
            SetRenderTarget(colors[0], binding.depthRenderTarget, mipLevel, face, depthSlice);
        else
            SetRenderTarget(colors, binding.depthRenderTarget, mipLevel, face, depthSlice);
    }

    static RenderTargetId[] ColorsOf(in RenderTargetBinding binding) => binding.colorRenderTargets is { Length: > 0 } named
        ? named
        : throw new ArgumentException("A render-target binding needs at least one colour target.", nameof(binding));

    public void ClearRenderTarget(bool clearDepth, bool clearColor, Color backgroundColor, float depth = 1f, uint stencil = 0) =>
        ClearRenderTarget((clearDepth ? RenderTargetClearFlags.Depth | RenderTargetClearFlags.Stencil : 0) | (clearColor ? RenderTargetClearFlags.Color : 0),
            backgroundColor, depth, stencil);

    public void ClearRenderTarget(RenderTargetClearFlags flags, Color backgroundColor, float depth = 1f, uint stencil = 0)
    {
        RequireFinite(depth, "A clear depth");
        RecordedCommand c = Of(CommandKind.Clear);
        c.A = (int)flags;
        c.B = (int)stencil;
        c.X = depth;
        c.Data = Store([backgroundColor.r, backgroundColor.g, backgroundColor.b, backgroundColor.a]);
        c.DataCount = 4;
        Add(c);
    }

    /// <summary>A clear with one background colour for each colour target, in target order.</summary>
    public void ClearRenderTarget(RenderTargetClearFlags flags, Color[] backgroundColors, float depth = 1f, uint stencil = 0)
    {
        ArgumentNullException.ThrowIfNull(backgroundColors);
        if (backgroundColors.Length <= 1)
        {
            ClearRenderTarget(flags, backgroundColors.Length > 0 ? backgroundColors[0] : default, depth, stencil);
            return;
        }
        RequireFinite(depth, "A clear depth");
        RecordedCommand c = Of(CommandKind.Clear);
        c.A = (int)flags;
        c.B = (int)stencil;
        c.X = depth;
        c.Data = Store(MemoryMarshal.Cast<Color, float>(backgroundColors.AsSpan()));
        c.DataCount = 4 * backgroundColors.Length;
        Add(c);
    }

    public void SetViewport(Rect pixels)
    {
        RequireFinite(pixels.x, "A viewport x");
        RequireFinite(pixels.y, "A viewport y");
        if (!float.IsFinite(pixels.width) || !float.IsFinite(pixels.height) || pixels.width < 0 || pixels.height < 0)
            throw new ArgumentException($"A viewport needs a finite size of at least 0, not {pixels.width} x {pixels.height}.");
        RecordedCommand c = Of(CommandKind.Viewport);
        (c.X, c.Y, c.Z, c.W) = (pixels.x, pixels.y, pixels.width, pixels.height);
        Add(c);
    }

    public void EnableScissorRect(Rect pixels)
    {
        RequireFinite(pixels.x, "A scissor rectangle's x");
        RequireFinite(pixels.y, "A scissor rectangle's y");
        if (!float.IsFinite(pixels.width) || !float.IsFinite(pixels.height) || pixels.width < 0 || pixels.height < 0)
            throw new ArgumentException($"A scissor rectangle needs a finite size of at least 0, not {pixels.width} x {pixels.height}.");
        RecordedCommand c = Of(CommandKind.Scissor);
        (c.X, c.Y, c.Z, c.W) = (pixels.x, pixels.y, pixels.width, pixels.height);
        Add(c);
    }

    public void DisableScissorRect() => Add(Of(CommandKind.NoScissor));

    /// <summary>How the depth-only render texture behind <paramref name="shadowMap"/> is sampled once the buffer has run to here.</summary>
    public void SetShadowSamplingMode(RenderTargetId shadowMap, ShadowSampling mode)
    {
        if (!Enum.IsDefined(mode))
            throw new ArgumentOutOfRangeException(nameof(mode), $"{(int)mode} is no shadow sampling mode.");
        RecordedCommand c = Of(CommandKind.ShadowSampling);
        c.Target0 = shadowMap;
        c.A = (int)mode;
        Add(c);
    }

    /// <summary>Records the camera's view and projection, as they are now, for the commands that follow.</summary>
    /// <summary>The camera's view and projection for what follows, as the camera stands when the buffer runs.</summary>
    public void SetupCameraProperties(Camera camera)
    {
        ArgumentNullException.ThrowIfNull(camera);
        camera.ThrowIfDestroyed();
        RecordedCommand c = Of(CommandKind.CameraProperties);
        c.Object0 = Keep(camera);
        Add(c);
    }

    public void SetViewProjectionMatrices(Matrix4 view, Matrix4 projection)
    {
        RecordedCommand c = Of(CommandKind.ViewProjection);
        ViewChanges++;
        c.Data = Store(view);
        Store(projection);
        c.DataCount = 32;
        Add(c);
    }

    public void SetViewMatrix(Matrix4 view)
    {
        RecordedCommand c = Of(CommandKind.View);
        ViewChanges++;
        c.Data = Store(view);
        c.DataCount = 16;
        Add(c);
    }

    public void SetProjectionMatrix(Matrix4 projection)
    {
        RecordedCommand c = Of(CommandKind.Projection);
        ViewChanges++;
        c.Data = Store(projection);
        c.DataCount = 16;
        Add(c);
    }

    /// <summary>A temporary render target under <paramref name="nameId"/>, made when the buffer runs and kept until released or the run ends.</summary>
    public void GetTemporaryRT(int nameId, RenderTargetDesc desc, TextureFilter filter = TextureFilter.Point)
    {
        GraphicsDevice.RequireSize(desc.width, desc.height, GraphicsDevice.MaxTextureSize, "A temporary render target");
        RenderTexture.RequireMakeable(desc);
        RecordTemporary(nameId, desc, filter);
    }

    // The description travels in the command's numbers: no boxing, so recording allocates nothing.
    // Whatever the run would refuse to make is refused here, so that a bad target fails its recording and not every run.
    void RecordTemporary(int nameId, in RenderTargetDesc desc, TextureFilter filter)
    {
        // A target with neither colour nor depth has nothing to make: the format check names the missing colour format.
        if (desc.graphicsFormat != PixelFormat.None || desc.depthStencilFormat == PixelFormat.None)
            TextureFormats.Of(desc.graphicsFormat);
        if (desc.sampleCount > 1 && desc.sampleCount is not (2 or 4 or 8))
            throw new ArgumentOutOfRangeException(nameof(desc), $"A render target takes 1, 2, 4 or 8 samples, not {desc.sampleCount}.");
        RecordedCommand c = Of(CommandKind.GetTemporary);
        c.A = nameId;
        c.B = (int)Texture.Checked(filter);
        c.C = desc.width;
        c.D = desc.height;
        c.E = (int)desc.graphicsFormat;
        c.F = (int)desc.depthStencilFormat;
        c.X = Math.Max(1, desc.sampleCount);
        c.Y = Math.Max(1, desc.volumeDepth);
        c.Z = (int)(desc.dimension is TextureShape.Unknown or TextureShape.None ? TextureShape.Tex2D : desc.dimension);
        c.W = (int)desc.flags;
        Add(c);
    }

    /// <summary>
    /// A temporary of the default format: 8-bit colour, sRGB while the picture is made in linear light. A negative size
    /// is that fraction of the camera target's: -1 the whole, -2 half.
    /// </summary>
    public void GetTemporaryRT(int nameId, int width, int height, int depth = 0, TextureFilter filter = TextureFilter.Point) =>
        GetTemporaryRT(nameId, width, height, depth, filter, RenderTargetFormat.Default);

    /// <summary>A negative size is that fraction of the camera target's: -1 the whole, -2 half.</summary>
    public void GetTemporaryRT(int nameId, int width, int height, int depth, TextureFilter filter, PixelFormat format, int antiAliasing = 1)
    {
        if (antiAliasing is not (1 or 2 or 4 or 8))
            throw new ArgumentOutOfRangeException(nameof(antiAliasing), $"A render target takes 1, 2, 4 or 8 samples, not {antiAliasing}.");
        RequireTemporarySize(width, height);
        RecordTemporary(nameId, RenderTexture.FlatDesc(width, height, depth, format, antiAliasing), filter);
    }

    static void RequireTemporarySize(int width, int height)
    {
        if (width == 0 || height == 0 || width > GraphicsDevice.MaxTextureSize || height > GraphicsDevice.MaxTextureSize)
            throw new ArgumentOutOfRangeException(nameof(width), $"A temporary render target of {width} x {height} is not possible on this device.");
    }

    /// <summary>A temporary array of the default format, as for one target.</summary>
    public void GetTemporaryRTArray(int nameId, int width, int height, int slices, int depth = 0, TextureFilter filter = TextureFilter.Point) =>
        GetTemporaryRTArray(nameId, width, height, slices, depth, filter, RenderTargetFormat.Default);

    /// <summary>A temporary array of <paramref name="slices"/> render targets under <paramref name="nameId"/>; negative sizes as for one target.</summary>
    public void GetTemporaryRTArray(int nameId, int width, int height, int slices, int depth, TextureFilter filter, PixelFormat format, int antiAliasing = 1)
    {
        if (slices < 1 || slices > GraphicsDevice.MaxTextureArraySlices)
            throw new ArgumentOutOfRangeException(nameof(slices), $"A render-target array has 1 to {GraphicsDevice.MaxTextureArraySlices} slices, not {slices}.");
        RequireTemporarySize(width, height);
        RecordTemporary(nameId, new RenderTargetDesc
        {
            width = width,
            height = height,
            sampleCount = antiAliasing,
            volumeDepth = slices,
            mipCount = 1,
            graphicsFormat = format,
            depthStencilFormat = TextureFormats.DepthFormatOfBits(depth),
            dimension = TextureShape.Tex2DArray,
            shadowSampling = ShadowSampling.None,
        }, filter);
    }

    public void ReleaseTemporaryRT(int nameId)
    {
        RecordedCommand c = Of(CommandKind.ReleaseTemporary);
        c.A = nameId;
        Add(c);
    }

    /// <summary>The render-target-format forms: the format with its colour mode becomes a graphics format.</summary>
    public void GetTemporaryRT(int nameId, int width, int height, int depth, TextureFilter filter, RenderTargetFormat format,
        RenderTargetColorMode colorMode = RenderTargetColorMode.Default, int antiAliasing = 1, bool randomWrite = false)
    {
        if (format is RenderTargetFormat.Depth or RenderTargetFormat.Shadowmap)
        {
            GetTemporaryRT(nameId, width, height, depth == 0 ? 24 : depth, filter, PixelFormat.None, antiAliasing);
            return;
        }
        GetTemporaryRT(nameId, width, height, depth, filter, TextureFormats.ToGraphics(format, TextureFormats.IsSrgb(colorMode)), antiAliasing);
    }

    public void GetTemporaryRTArray(int nameId, int width, int height, int slices, int depth, TextureFilter filter, RenderTargetFormat format,
        RenderTargetColorMode colorMode = RenderTargetColorMode.Default, int antiAliasing = 1)
    {
        if (format is RenderTargetFormat.Depth or RenderTargetFormat.Shadowmap)
        {
            GetTemporaryRTArray(nameId, width, height, slices, depth == 0 ? 24 : depth, filter, PixelFormat.None, antiAliasing);
            return;
        }
        GetTemporaryRTArray(nameId, width, height, slices, depth, filter, TextureFormats.ToGraphics(format, TextureFormats.IsSrgb(colorMode)), antiAliasing);
    }
}
