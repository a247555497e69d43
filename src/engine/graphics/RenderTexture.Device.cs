using System;
using Silk.NET.OpenGL;

namespace KilnEngine;

public partial class RenderTexture
{
    bool created;
    uint framebuffer;
    // Depth (and stencil) for a colour target: a renderbuffer, since nothing samples it. A depth-only target keeps its depth in the texture.
    uint depthBuffer;
    // Multisampled colour and depth, resolved into the texture when it is sampled.
    uint sampleFramebuffer, sampleColor, sampleDepth;
    // A texture whose samples shaders read themselves is resolved only for reading back, into these.
    uint resolvedFramebuffer, resolvedColor;
    bool resolvePending, mipsPending, holdMips;
    // A depth buffer made on first need: until then the depth and stencil its clears left.
    bool depthWaits;
    float waitingDepth = 1f;
    int waitingStencil;
    int attachedMip = -1, attachedFace = -2, attachedSlice = -1;
    long countedBytes;

    /// <summary>True when the texture is its samples: a multisampled 2D texture that shaders read through a multisample sampler.</summary>
    bool SamplesBound => bindMultisampled && antiAliasing > 1 && dimension == TextureShape.Tex2D;

    internal override TextureTarget GlTarget => SamplesBound ? TextureTarget.Texture2DMultisample : dimension switch
    {
        TextureShape.Cube => TextureTarget.TextureCubeMap,
        TextureShape.Tex2DArray => TextureTarget.Texture2DArray,
        TextureShape.Tex3D => TextureTarget.Texture3D,
        _ => TextureTarget.Texture2D,
    };

    /// <summary>
    /// Makes the GL objects now; a no-op when they exist. Returns true once created, false with an error line when
    /// there is no device or the device cannot make a target of these settings. Off the main thread it fails.
    /// </summary>
    public bool Create()
    {
        ThrowIfDestroyed();
        if (created && ReferenceEquals(glOwner, GraphicsDevice.Current))
            return true;
        Gpu gl;
        try
        {
            gl = GraphicsDevice.Require("Creating a render texture");
        }
        catch (GraphicsUnavailableException e)
        {
            Log.Error(e.Message);
            return false;
        }
        if (created)
            ReleaseGl();
        try
        {
            RequireSize(width, height);
            Bind(gl, 0);
        }
        catch (Exception e) when (e is NotSupportedException or InvalidOperationException or ArgumentException)
        {
            // Whatever was made before the device refused goes again, so a later attempt starts clean.
            ReleaseGl();
            Log.Error($"{this} could not be created: {e.Message}");
            return false;
        }
        return true;
    }

    /// <summary>Frees the GL objects; the render texture keeps its settings and is made again on its next use.</summary>
    public void Release()
    {
        ThrowIfDestroyed();
        ReleaseGl();
    }

    /// <summary>The content need not be kept: nothing to do on this device.</summary>
    public void DiscardContents() => ThrowIfDestroyed();

    internal override void ReleaseGl()
    {
        if (RenderTargets.ActiveTexture == this)
            RenderTargets.ForgetActive();
        base.ReleaseGl();
        DeleteTargetObjects();
        CountMemory(-countedBytes);
        countedBytes = 0;
    }

    internal override void ContextLost() => DeleteTargetObjects();

    /// <summary>Deletes the framebuffers and render buffers; they are made again when the target is next used.</summary>
    void DeleteTargetObjects()
    {
        GlObjects.Delete(glOwner, GlObjectKind.Framebuffer, ref framebuffer);
        GlObjects.Delete(glOwner, GlObjectKind.Renderbuffer, ref depthBuffer);
        GlObjects.Delete(glOwner, GlObjectKind.Framebuffer, ref sampleFramebuffer);
        GlObjects.Delete(glOwner, GlObjectKind.Renderbuffer, ref sampleColor);
        GlObjects.Delete(glOwner, GlObjectKind.Renderbuffer, ref sampleDepth);
        GlObjects.Delete(glOwner, GlObjectKind.Framebuffer, ref resolvedFramebuffer);
        GlObjects.Delete(glOwner, GlObjectKind.Renderbuffer, ref resolvedColor);
        DeleteTurnedPicture();
        created = false;
        attachedMip = -1;
        depthWaits = false;
        waitingDepth = 1f;
        waitingStencil = 0;
    }

    internal override bool NeedsRefresh => !created || resolvePending || colourWaits || mipsPending && useMipMap && autoGenerateMips;

    internal override void Refresh(Gpu gl)
    {
        if (!created)
            Allocate(gl);
        if (resolvePending)
            Resolve(gl);
        if (colourWaits)
            TurnUpright(gl);
        if (mipsPending && useMipMap && autoGenerateMips && !holdMips)
        {
            gl.Api.GenerateMipmap(GlTarget);
            mipsPending = false;
        }
    }

    void Allocate(Gpu gl)
    {
        TextureTarget target = GlTarget;
        bool depthOnly = colorFormat == PixelFormat.None;
        FormatInfo row = TextureFormats.Of(depthOnly ? depthFormat : colorFormat);
        if (SamplesBound)
        {
            AllocateSamples(gl, row, depthOnly);
            return;
        }
        gl.Api.TexParameter(target, TextureParameterName.TextureMaxLevel, mipCount - 1);
        for (int level = 0; level < mipCount; level++)
        {
            uint w = (uint)Math.Max(1, width >> level), h = (uint)Math.Max(1, height >> level);
            switch (dimension)
            {
                case TextureShape.Cube:
                    for (int face = 0; face < 6; face++)
                        gl.Api.TexImage2D(TextureTarget.TextureCubeMapPositiveX + face, level, GraphicsDevice.StoredFormat(row), w, h, 0, row.UploadFormat, row.UploadType, ReadOnlySpan<byte>.Empty);
                    break;
                case TextureShape.Tex2DArray:
                    gl.Api.TexImage3D(target, level, GraphicsDevice.StoredFormat(row), w, h, (uint)volumeDepth, 0, row.UploadFormat, row.UploadType, ReadOnlySpan<byte>.Empty);
                    break;
                case TextureShape.Tex3D:
                    gl.Api.TexImage3D(target, level, GraphicsDevice.StoredFormat(row), w, h, (uint)Math.Max(1, volumeDepth >> level), 0, row.UploadFormat, row.UploadType, ReadOnlySpan<byte>.Empty);
                    break;
                default:
                    gl.Api.TexImage2D(target, level, GraphicsDevice.StoredFormat(row), w, h, 0, row.UploadFormat, row.UploadType, ReadOnlySpan<byte>.Empty);
                    break;
            }
        }
        framebuffer = GlObjects.Create(gl, GlObjectKind.Framebuffer);
        if (!depthOnly && depthFormat != PixelFormat.None && antiAliasing == 1)
        {
            if (depthOnFirstUse && dimension == TextureShape.Tex2D)
                depthWaits = true;
            else
                MakeDepthBuffer(gl);
        }
        if (antiAliasing > 1 && dimension == TextureShape.Tex2D)
        {
            sampleFramebuffer = GlObjects.Create(gl, GlObjectKind.Framebuffer);
            gl.Api.BindFramebuffer(FramebufferTarget.Framebuffer, sampleFramebuffer);
            if (!depthOnly)
            {
                sampleColor = GlObjects.Create(gl, GlObjectKind.Renderbuffer);
                gl.Api.BindRenderbuffer(RenderbufferTarget.Renderbuffer, sampleColor);
                gl.Api.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)antiAliasing, GraphicsDevice.StoredFormat(row), (uint)width, (uint)height);
                gl.Api.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, sampleColor);
            }
            if (depthFormat != PixelFormat.None)
            {
                sampleDepth = GlObjects.Create(gl, GlObjectKind.Renderbuffer);
                gl.Api.BindRenderbuffer(RenderbufferTarget.Renderbuffer, sampleDepth);
                gl.Api.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)antiAliasing, TextureFormats.Of(depthFormat).Internal, (uint)width, (uint)height);
                gl.Api.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, DepthAttachmentOf(depthFormat), RenderbufferTarget.Renderbuffer, sampleDepth);
            }
            RequireComplete(gl);
            GraphicsDevice.FramebufferChanged();
        }
        GraphicsDevice.CheckErrors(gl, $"Creating {this}");
        long bytes = (long)width * height * row.BytesPerPixel * Math.Max(1, volumeDepth) * (dimension == TextureShape.Cube ? 6 : 1) * antiAliasing;
        CountMemory(bytes);
        countedBytes = bytes;
        created = true;
        attachedMip = -1;
    }

    void MakeDepthBuffer(Gpu gl)
    {
        depthBuffer = GlObjects.Create(gl, GlObjectKind.Renderbuffer);
        gl.Api.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
        gl.Api.RenderbufferStorage(RenderbufferTarget.Renderbuffer, TextureFormats.Of(depthFormat).Internal, (uint)width, (uint)height);
    }

    /// <summary>True while the depth buffer waits for its first use (see <see cref="DepthOnFirstUse"/>).</summary>
    internal bool DepthWaits => depthWaits;

    /// <summary>
    /// Takes a clear of the waiting depth and stencil as the values they start from when made. False when the
    /// depth is made already, so the clear must be sent.
    /// </summary>
    internal bool RememberClear(bool depth, float depthValue, bool stencil, int stencilValue)
    {
        if (!depthWaits)
            return false;
        if (depth)
            waitingDepth = Math.Clamp(depthValue, 0f, 1f);
        if (stencil)
            waitingStencil = stencilValue;
        return true;
    }

    /// <summary>
    /// A draw with this depth test and write would see the waiting depth: anything but a test every fragment passes
    /// against the far plane, where the waiting depth lies untouched.
    /// </summary>
    internal bool DepthMatters(DepthFunction test, bool write) =>
        write || test is not (DepthFunction.Always or DepthFunction.Lequal) || (test == DepthFunction.Lequal && waitingDepth < 1f);

    /// <summary>
    /// Makes the waiting depth buffer, attached to level 0 and filled with the depth and stencil its clears left,
    /// then binds the active target again. A no-op once made.
    /// </summary>
    internal void MakeWaitingDepth(Gpu gl)
    {
        if (!depthWaits)
            return;
        depthWaits = false;
        MakeDepthBuffer(gl);
        attachedMip = -1;
        BindAsTarget(gl, 0, CubeMapFace.Unknown, 0);
        bool scissor = gl.Api.IsEnabled(EnableCap.ScissorTest);
        if (scissor)
            gl.Api.Disable(EnableCap.ScissorTest);
        RenderState.OpenForClear(gl);
        gl.Api.ClearDepth(waitingDepth);
        gl.Api.ClearStencil(waitingStencil);
        gl.Api.Clear(ClearBufferMask.DepthBufferBit | (TextureFormats.Of(depthFormat).HasStencil ? ClearBufferMask.StencilBufferBit : 0));
        if (scissor)
            gl.Api.Enable(EnableCap.ScissorTest);
        GraphicsDevice.CheckErrors(gl, $"Making the depth of {this}");
        RenderTargets.Rebind(gl);
    }

    /// <summary>The texture holds the samples; depth goes into a multisampled renderbuffer beside it.</summary>
    void AllocateSamples(Gpu gl, FormatInfo row, bool depthOnly)
    {
        gl.Api.TexImage2DMultisample(TextureTarget.Texture2DMultisample, (uint)antiAliasing, GraphicsDevice.StoredFormat(row), (uint)width, (uint)height, true);
        framebuffer = GlObjects.Create(gl, GlObjectKind.Framebuffer);
        if (!depthOnly && depthFormat != PixelFormat.None)
        {
            depthBuffer = GlObjects.Create(gl, GlObjectKind.Renderbuffer);
            gl.Api.BindRenderbuffer(RenderbufferTarget.Renderbuffer, depthBuffer);
            gl.Api.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)antiAliasing, TextureFormats.Of(depthFormat).Internal, (uint)width, (uint)height);
        }
        GraphicsDevice.CheckErrors(gl, $"Creating {this}");
        long bytes = (long)width * height * row.BytesPerPixel * antiAliasing;
        CountMemory(bytes);
        countedBytes = bytes;
        created = true;
        attachedMip = -1;
    }

    static FramebufferAttachment DepthAttachmentOf(PixelFormat format) =>
        TextureFormats.Of(format).HasStencil ? FramebufferAttachment.DepthStencilAttachment : FramebufferAttachment.DepthAttachment;

    void RequireComplete(Gpu gl)
    {
        GLEnum status = gl.Api.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        if (status != GLEnum.FramebufferComplete)
            throw new InvalidOperationException($"{this} cannot be rendered into on this device ({status}).");
    }

    /// <summary>
    /// Attaches this texture's depth to the bound draw framebuffer, beside colour targets of other textures: the
    /// texture itself for a depth-only one, else its depth buffer (which serves level 0). False when it has no depth.
    /// </summary>
    internal bool AttachDepth(Gpu gl, int mip)
    {
        if (colorFormat == PixelFormat.None)
        {
            gl.Api.FramebufferTexture2D(FramebufferTarget.Framebuffer, DepthAttachmentOf(depthFormat), TextureTarget.Texture2D, glName, mip);
            return true;
        }
        if (depthFormat == PixelFormat.None)
            return false;
        if (antiAliasing > 1)
            throw new ArgumentException($"The depth of {this} is multisampled: it serves only its own colour.");
        if (depthWaits)
            throw new InvalidOperationException($"The depth of {this} is not made yet: make it before binding the framebuffer it joins.");
        gl.Api.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, DepthAttachmentOf(depthFormat), RenderbufferTarget.Renderbuffer, mip == 0 ? depthBuffer : 0);
        return true;
    }

    /// <summary>Binds the framebuffer that draws into <paramref name="mip"/>, <paramref name="face"/> and <paramref name="slice"/>; returns its size.</summary>
    internal (int Width, int Height) BindAsTarget(Gpu gl, int mip, CubeMapFace face, int slice)
    {
        ThrowIfDestroyed();
        // Drawing into level 0 again leaves the mips pending: they are made once, when the texture is next read,
        // not after every face or pass that draws into it. A draw into a lower level needs them made first.
        holdMips = mip == 0;
        try
        {
            Bind(gl, 0);
        }
        finally
        {
            holdMips = false;
        }
        if (mip < 0 || mip >= mipCount)
            throw new ArgumentOutOfRangeException(nameof(mip), $"{this} has mip levels 0 to {mipCount - 1}, not {mip}.");
        int slices = dimension == TextureShape.Tex3D ? Math.Max(1, volumeDepth >> mip) : dimension == TextureShape.Tex2DArray ? volumeDepth : 1;
        if (slice < -1 || slice >= slices)
            throw new ArgumentOutOfRangeException(nameof(slice), $"{this} has slices 0 to {slices - 1}, not {slice}.");
        int faceIndex = dimension == TextureShape.Cube ? Math.Max(0, (int)face) : -1;
        int w = Math.Max(1, width >> mip), h = Math.Max(1, height >> mip);
        if (sampleFramebuffer != 0 && mip == 0)
        {
            GraphicsDevice.BindDrawFramebuffer(gl, sampleFramebuffer);
            resolvePending = true;
            mipsPending = true;
            return (w, h);
        }
        GraphicsDevice.BindDrawFramebuffer(gl, framebuffer);
        if (attachedMip != mip || attachedFace != faceIndex || attachedSlice != slice)
        {
            bool depthOnly = colorFormat == PixelFormat.None;
            FramebufferAttachment attachment = depthOnly ? DepthAttachmentOf(depthFormat) : FramebufferAttachment.ColorAttachment0;
            if (dimension == TextureShape.Cube)
                gl.Api.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.TextureCubeMapPositiveX + faceIndex, glName, mip);
            else if (dimension is TextureShape.Tex2DArray or TextureShape.Tex3D)
                gl.Api.FramebufferTextureLayer(FramebufferTarget.Framebuffer, attachment, glName, mip, Math.Max(0, slice));
            else
                gl.Api.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, GlTarget, glName, mip);
            if (depthOnly)
            {
                gl.Api.DrawBuffer(DrawBufferMode.None);
                gl.Api.ReadBuffer(ReadBufferMode.None);
            }
            else if (depthBuffer != 0)
            {
                gl.Api.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, DepthAttachmentOf(depthFormat), RenderbufferTarget.Renderbuffer, mip == 0 ? depthBuffer : 0);
            }
            RequireComplete(gl);
            attachedMip = mip;
            attachedFace = faceIndex;
            attachedSlice = slice;
        }
        mipsPending = mip == 0;
        return (w, h);
    }

    /// <summary>
    /// The framebuffer that draws into level 0 of this target and holds its depth, with the depth's format; false
    /// when the target has no depth. A multisampled target's depth is read from its samples.
    /// </summary>
    internal bool DepthOfLevel0(out uint drawnThrough, out PixelFormat format)
    {
        drawnThrough = sampleFramebuffer != 0 ? sampleFramebuffer : framebuffer;
        format = depthFormat;
        if (!created || drawnThrough == 0 || depthFormat == PixelFormat.None)
            return false;
        return colorFormat == PixelFormat.None ? dimension == TextureShape.Tex2D : depthBuffer != 0 || sampleDepth != 0;
    }

    /// <summary>
    /// The image that holds the depth of level 0, to copy from image to image: the depth buffer of a colour target, or
    /// the texture of a depth-only one. False for a multisampled target, whose samples are resolved by a blit instead.
    /// </summary>
    internal bool DepthImage(out uint name, out CopyImageSubDataTarget kind)
    {
        name = 0;
        kind = CopyImageSubDataTarget.Renderbuffer;
        if (!created || antiAliasing > 1 || depthFormat == PixelFormat.None || dimension != TextureShape.Tex2D)
            return false;
        if (colorFormat == PixelFormat.None)
        {
            name = glName;
            kind = CopyImageSubDataTarget.Texture2D;
        }
        else
        {
            name = depthBuffer;
        }
        return name != 0;
    }

    /// <summary>The framebuffer to read the resolved pixels of level 0 from, of <paramref name="face"/> for a cube.</summary>
    internal uint ReadFramebuffer(Gpu gl, CubeMapFace face = CubeMapFace.PositiveX)
    {
        Bind(gl, 0);
        int faceIndex = dimension == TextureShape.Cube ? Math.Max(0, (int)face) : -1;
        if (attachedMip != 0 || attachedSlice > 0 || attachedFace != faceIndex)
            BindAsTarget(gl, 0, face, 0);
        return SamplesBound ? ResolveForReading(gl) : framebuffer;
    }

    /// <summary>Averages the samples into a plain buffer that pixels can be read from; returns its framebuffer.</summary>
    uint ResolveForReading(Gpu gl)
    {
        bool depthOnly = colorFormat == PixelFormat.None;
        if (resolvedFramebuffer == 0)
        {
            resolvedFramebuffer = GlObjects.Create(gl, GlObjectKind.Framebuffer);
            resolvedColor = GlObjects.Create(gl, GlObjectKind.Renderbuffer);
            gl.Api.BindRenderbuffer(RenderbufferTarget.Renderbuffer, resolvedColor);
            gl.Api.RenderbufferStorage(RenderbufferTarget.Renderbuffer, GraphicsDevice.StoredFormat(TextureFormats.Of(depthOnly ? depthFormat : colorFormat)), (uint)width, (uint)height);
            gl.Api.BindFramebuffer(FramebufferTarget.Framebuffer, resolvedFramebuffer);
            gl.Api.FramebufferRenderbuffer(FramebufferTarget.Framebuffer, depthOnly ? DepthAttachmentOf(depthFormat) : FramebufferAttachment.ColorAttachment0, RenderbufferTarget.Renderbuffer, resolvedColor);
            RequireComplete(gl);
        }
        gl.Api.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);
        gl.Api.BindFramebuffer(FramebufferTarget.DrawFramebuffer, resolvedFramebuffer);
        gl.Api.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, depthOnly ? ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit, BlitFramebufferFilter.Nearest);
        GraphicsDevice.FramebufferChanged();
        RenderTargets.Rebind(gl);
        return resolvedFramebuffer;
    }

    void Resolve(Gpu gl)
    {
        resolvePending = false;
        if (sampleFramebuffer == 0)
            return;
        if (attachedMip != 0)
        {
            uint was = glName;
            GraphicsDevice.BindDrawFramebuffer(gl, framebuffer);
            FramebufferAttachment attachment = colorFormat == PixelFormat.None ? DepthAttachmentOf(depthFormat) : FramebufferAttachment.ColorAttachment0;
            gl.Api.FramebufferTexture2D(FramebufferTarget.Framebuffer, attachment, TextureTarget.Texture2D, was, 0);
            attachedMip = 0;
            attachedFace = -1;
            attachedSlice = 0;
        }
        gl.Api.BindFramebuffer(FramebufferTarget.ReadFramebuffer, sampleFramebuffer);
        gl.Api.BindFramebuffer(FramebufferTarget.DrawFramebuffer, framebuffer);
        ClearBufferMask mask = colorFormat == PixelFormat.None ? ClearBufferMask.DepthBufferBit : ClearBufferMask.ColorBufferBit;
        gl.Api.BlitFramebuffer(0, 0, width, height, 0, 0, width, height, mask, BlitFramebufferFilter.Nearest);
        GraphicsDevice.FramebufferChanged();
        RenderTargets.Rebind(gl);
        GraphicsDevice.BindTexture(gl, 0, GlTarget, glName);
    }

    /// <summary>Resolves the samples into this texture; <see cref="Graphics.ResolveAntiAliasedSurface"/> resolves into another.</summary>
    public void ResolveAntiAliasedSurface()
    {
        ThrowIfDestroyed();
        Gpu gl = GraphicsDevice.Require("Resolving a render texture");
        Bind(gl, 0);
    }

    /// <summary>Fills the mip levels below 0 from level 0.</summary>
    public void GenerateMips()
    {
        ThrowIfDestroyed();
        if (!useMipMap)
            throw new InvalidOperationException($"{this} has no mip levels to generate.");
        Gpu gl = GraphicsDevice.Require("Generating mips");
        Bind(gl, 0);
        gl.Api.GenerateMipmap(GlTarget);
        mipsPending = false;
    }
}
