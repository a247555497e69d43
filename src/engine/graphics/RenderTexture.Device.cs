using System;

namespace KilnEngine;

public partial class RenderTexture
{
    bool created;
    uint framebuffer;
    // Depth (and stencil) for a colour target: a renderbuffer, copied into a texture when a shader samples it. A depth-only target keeps its depth in the texture.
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

    internal override TextureBinding BindingTarget => SamplesBound ? TextureBinding.Texture2DMultisample : dimension switch
    {
        TextureShape.Cube => TextureBinding.TextureCubeMap,
        TextureShape.Tex2DArray => TextureBinding.Texture2DArray,
        TextureShape.Tex3D => TextureBinding.Texture3D,
        _ => TextureBinding.Texture2D,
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
        DeviceObjects.Delete(glOwner, DeviceObjectKind.Framebuffer, ref framebuffer);
        DeviceObjects.Delete(glOwner, DeviceObjectKind.Renderbuffer, ref depthBuffer);
        DeviceObjects.Delete(glOwner, DeviceObjectKind.Framebuffer, ref sampleFramebuffer);
        DeviceObjects.Delete(glOwner, DeviceObjectKind.Renderbuffer, ref sampleColor);
        DeviceObjects.Delete(glOwner, DeviceObjectKind.Renderbuffer, ref sampleDepth);
        DeviceObjects.Delete(glOwner, DeviceObjectKind.Framebuffer, ref resolvedFramebuffer);
        DeviceObjects.Delete(glOwner, DeviceObjectKind.Renderbuffer, ref resolvedColor);
        ReleasePlanes();
        depthStandIn = null;
        standInRead = standInAttached = false;
        created = false;
        attachedMip = -1;
        depthWaits = false;
        waitingDepth = 1f;
        waitingStencil = 0;
    }

    internal override bool NeedsRefresh => !created || resolvePending || mipsPending && useMipMap && autoGenerateMips;

    internal override void Refresh(Gpu gl)
    {
        if (!created)
            Allocate(gl);
        if (resolvePending)
            Resolve(gl);
        if (mipsPending && useMipMap && autoGenerateMips && !holdMips)
        {
            gl.MakeMips(BindingTarget);
            mipsPending = false;
        }
    }

    void Allocate(Gpu gl)
    {
        // Sides set one at a time may leave a cube unequal in between: it must be square by the time it is made.
        RequireSize(width, height, square: true);
        TextureBinding target = BindingTarget;
        bool depthOnly = colorFormat == PixelFormat.None;
        FormatInfo row = TextureFormats.Of(depthOnly ? depthFormat : colorFormat);
        if (SamplesBound)
        {
            AllocateSamples(gl, row, depthOnly);
            return;
        }
        gl.SetLevelCount(target, mipCount - 1);
        for (int level = 0; level < mipCount; level++)
        {
            int w = Math.Max(1, width >> level), h = Math.Max(1, height >> level);
            switch (dimension)
            {
                case TextureShape.Cube:
                    for (int face = 0; face < 6; face++)
                        gl.UploadLevel(TextureBinding.TextureCubeMapPositiveX + face, level, GraphicsDevice.StoredFormat(row), w, h, row.UploadFormat, row.UploadType, ReadOnlySpan<byte>.Empty);
                    break;
                case TextureShape.Tex2DArray:
                    gl.UploadVolumeLevel(target, level, GraphicsDevice.StoredFormat(row), w, h, volumeDepth, row.UploadFormat, row.UploadType, ReadOnlySpan<byte>.Empty);
                    break;
                case TextureShape.Tex3D:
                    gl.UploadVolumeLevel(target, level, GraphicsDevice.StoredFormat(row), w, h, Math.Max(1, volumeDepth >> level), row.UploadFormat, row.UploadType, ReadOnlySpan<byte>.Empty);
                    break;
                default:
                    gl.UploadLevel(target, level, GraphicsDevice.StoredFormat(row), w, h, row.UploadFormat, row.UploadType, ReadOnlySpan<byte>.Empty);
                    break;
            }
        }
        framebuffer = DeviceObjects.Create(gl, DeviceObjectKind.Framebuffer);
        if (!depthOnly && depthFormat != PixelFormat.None && antiAliasing == 1)
        {
            if (depthOnFirstUse && dimension == TextureShape.Tex2D)
                depthWaits = true;
            else
                MakeDepthBuffer(gl);
        }
        if (antiAliasing > 1 && dimension == TextureShape.Tex2D)
        {
            sampleFramebuffer = DeviceObjects.Create(gl, DeviceObjectKind.Framebuffer);
            gl.BindTarget(BoundTarget.Both, sampleFramebuffer);
            if (!depthOnly)
            {
                sampleColor = DeviceObjects.Create(gl, DeviceObjectKind.Renderbuffer);
                gl.AllocateBuffer(sampleColor, GraphicsDevice.StoredFormat(row), width, height, antiAliasing);
                gl.AttachBuffer(BoundTarget.Both, TargetAttachment.Colour0, sampleColor);
            }
            if (depthFormat != PixelFormat.None)
            {
                sampleDepth = DeviceObjects.Create(gl, DeviceObjectKind.Renderbuffer);
                gl.AllocateBuffer(sampleDepth, TextureFormats.Of(depthFormat).Internal, width, height, antiAliasing);
                gl.AttachBuffer(BoundTarget.Both, DepthAttachmentOf(depthFormat), sampleDepth);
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
        depthBuffer = DeviceObjects.Create(gl, DeviceObjectKind.Renderbuffer);
        gl.AllocateBuffer(depthBuffer, TextureFormats.Of(depthFormat).Internal, width, height);
    }

    /// <summary>True while the depth buffer waits for its first use (see <see cref="DepthOnFirstUse"/>).</summary>
    internal bool DepthWaits => depthWaits && depthStandIn is null;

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
    internal bool DepthMatters(DepthTest test, bool write) =>
        write || test is not (DepthTest.Always or DepthTest.Lequal) || (test == DepthTest.Lequal && waitingDepth < 1f);

    /// <summary>
    /// Makes the waiting depth buffer, attached to level 0 and filled with the depth and stencil its clears left,
    /// then binds the active target again. A no-op once made.
    /// </summary>
    internal void MakeWaitingDepth(Gpu gl)
    {
        // While the depth goes into a stand-in, the clears went there.
        if (!depthWaits || depthStandIn is not null)
            return;
        depthWaits = false;
        MakeDepthBuffer(gl);
        attachedMip = -1;
        BindAsTarget(gl, 0, CubeMapFace.Unknown, 0);
        bool scissor = gl.SuspendScissor();
        RenderState.OpenForClear(gl);
        gl.Clear(TargetPlanes.Depth | (TextureFormats.Of(depthFormat).HasStencil ? TargetPlanes.Stencil : 0), default, waitingDepth, waitingStencil);
        gl.ResumeScissor(scissor);
        GraphicsDevice.CheckErrors(gl, $"Making the depth of {this}");
        RenderTargets.Rebind(gl);
    }

    /// <summary>The texture holds the samples; depth goes into a multisampled renderbuffer beside it.</summary>
    void AllocateSamples(Gpu gl, FormatInfo row, bool depthOnly)
    {
        gl.AllocateSamples(antiAliasing, GraphicsDevice.StoredFormat(row), width, height);
        framebuffer = DeviceObjects.Create(gl, DeviceObjectKind.Framebuffer);
        if (!depthOnly && depthFormat != PixelFormat.None)
        {
            depthBuffer = DeviceObjects.Create(gl, DeviceObjectKind.Renderbuffer);
            gl.AllocateBuffer(depthBuffer, TextureFormats.Of(depthFormat).Internal, width, height, antiAliasing);
        }
        GraphicsDevice.CheckErrors(gl, $"Creating {this}");
        long bytes = (long)width * height * row.BytesPerPixel * antiAliasing;
        CountMemory(bytes);
        countedBytes = bytes;
        created = true;
        attachedMip = -1;
    }

    static TargetAttachment DepthAttachmentOf(PixelFormat format) =>
        TextureFormats.Of(format).HasStencil ? TargetAttachment.DepthStencil : TargetAttachment.Depth;

    void RequireComplete(Gpu gl)
    {
        if (gl.Incomplete() is { } status)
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
            gl.AttachTexture(BoundTarget.Both, DepthAttachmentOf(depthFormat), TextureBinding.Texture2D, glName, mip);
            return true;
        }
        if (depthFormat == PixelFormat.None)
            return false;
        if (antiAliasing > 1)
            throw new ArgumentException($"The depth of {this} is multisampled: it serves only its own colour.");
        if (DepthWaits)
            throw new InvalidOperationException($"The depth of {this} is not made yet: make it before binding the framebuffer it joins.");
        if (depthStandIn is { } standIn)
            gl.AttachTexture(BoundTarget.Both, DepthAttachmentOf(depthFormat), TextureBinding.Texture2D, mip == 0 ? standIn.glName : 0, 0);
        else
            gl.AttachBuffer(BoundTarget.Both, DepthAttachmentOf(depthFormat), mip == 0 ? depthBuffer : 0);
        return true;
    }

    /// <summary>
    /// Refuses a level, face or slice this target does not have, before anything is attached: a face counts only
    /// for a cube (Unknown is its first face), a slice only for an array or a volume (-1 is its first slice).
    /// </summary>
    internal void RequireTargetPart(int mip, CubeMapFace face, int slice)
    {
        if (mip < 0 || mip >= mipCount)
            throw new ArgumentOutOfRangeException(nameof(mip), $"{this} has mip levels 0 to {mipCount - 1}, not {mip}.");
        int slices = dimension == TextureShape.Tex3D ? Math.Max(1, volumeDepth >> mip) : dimension == TextureShape.Tex2DArray ? volumeDepth : 1;
        if (slice < -1 || slice >= slices)
            throw new ArgumentOutOfRangeException(nameof(slice), $"{this} has slices 0 to {slices - 1}, not {slice}.");
        if (dimension == TextureShape.Cube && (face < CubeMapFace.Unknown || face > CubeMapFace.NegativeZ))
            throw new ArgumentOutOfRangeException(nameof(face), $"{this} has faces 0 to 5, not {(int)face}.");
    }

    /// <summary>Binds the framebuffer that draws into <paramref name="mip"/>, <paramref name="face"/> and <paramref name="slice"/>; returns its size.</summary>
    internal (int Width, int Height) BindAsTarget(Gpu gl, int mip, CubeMapFace face, int slice)
    {
        ThrowIfDestroyed();
        // Drawing into level 0 again leaves the mips pending: they are made once, when the texture is next read,
        // not after every face or pass that draws into it. A draw into a lower level needs them made first.
        holdMips = mip == 0;
        drawnCount++;
        try
        {
            Bind(gl, 0);
        }
        finally
        {
            holdMips = false;
        }
        RequireTargetPart(mip, face, slice);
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
            TargetAttachment attachment = depthOnly ? DepthAttachmentOf(depthFormat) : TargetAttachment.Colour0;
            if (dimension == TextureShape.Cube)
                gl.AttachTexture(BoundTarget.Both, attachment, TextureBinding.TextureCubeMapPositiveX + faceIndex, glName, mip);
            else if (dimension is TextureShape.Tex2DArray or TextureShape.Tex3D)
                gl.AttachLayer(BoundTarget.Both, attachment, glName, mip, Math.Max(0, slice));
            else
                gl.AttachTexture(BoundTarget.Both, attachment, BindingTarget, glName, mip);
            if (depthOnly)
            {
                gl.DrawNoColour();
            }
            else if (depthFormat != PixelFormat.None)
            {
                AttachOwnOrStandInDepth(gl, mip);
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
        return colorFormat == PixelFormat.None ? dimension == TextureShape.Tex2D : depthBuffer != 0 || sampleDepth != 0 || depthStandIn is not null;
    }

    /// <summary>
    /// The image that holds the depth of level 0, to copy from image to image: the depth buffer of a colour target (or
    /// the texture it draws its depth into instead), or the texture of a depth-only one. False for a multisampled target, whose samples are resolved by a blit instead.
    /// </summary>
    internal bool DepthImage(out uint name, out TextureBinding kind)
    {
        name = 0;
        kind = TextureBinding.Renderbuffer;
        if (!created || antiAliasing > 1 || depthFormat == PixelFormat.None || dimension != TextureShape.Tex2D)
            return false;
        if (colorFormat == PixelFormat.None)
        {
            name = glName;
            kind = TextureBinding.Texture2D;
        }
        else if (depthStandIn is { } standIn)
        {
            name = standIn.glName;
            kind = TextureBinding.Texture2D;
        }
        else
        {
            name = depthBuffer;
        }
        return name != 0;
    }

    /// <summary>
    /// The framebuffer to read the resolved pixels of level 0 from, of <paramref name="face"/> for a cube; of another
    /// level or slice when asked, which a multisampled target draws into without samples.
    /// </summary>
    internal uint ReadFramebuffer(Gpu gl, CubeMapFace face = CubeMapFace.PositiveX, int mip = 0, int slice = 0)
    {
        if (mip != 0 || slice > 0)
        {
            BindAsTarget(gl, mip, face, slice);
            return framebuffer;
        }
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
            resolvedFramebuffer = DeviceObjects.Create(gl, DeviceObjectKind.Framebuffer);
            resolvedColor = DeviceObjects.Create(gl, DeviceObjectKind.Renderbuffer);
            gl.AllocateBuffer(resolvedColor, GraphicsDevice.StoredFormat(TextureFormats.Of(depthOnly ? depthFormat : colorFormat)), width, height);
            gl.BindTarget(BoundTarget.Both, resolvedFramebuffer);
            gl.AttachBuffer(BoundTarget.Both, depthOnly ? DepthAttachmentOf(depthFormat) : TargetAttachment.Colour0, resolvedColor);
            RequireComplete(gl);
        }
        gl.BindReadTarget(framebuffer);
        gl.BindTarget(BoundTarget.Drawing, resolvedFramebuffer);
        gl.Blit(0, 0, width, height, 0, 0, width, height, depthOnly ? TargetPlanes.Depth : TargetPlanes.Colour);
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
            TargetAttachment attachment = colorFormat == PixelFormat.None ? DepthAttachmentOf(depthFormat) : TargetAttachment.Colour0;
            gl.AttachTexture(BoundTarget.Both, attachment, TextureBinding.Texture2D, was, 0);
            attachedMip = 0;
            attachedFace = -1;
            attachedSlice = 0;
        }
        gl.BindReadTarget(sampleFramebuffer);
        gl.BindTarget(BoundTarget.Drawing, framebuffer);
        TargetPlanes planes = colorFormat == PixelFormat.None ? TargetPlanes.Depth : TargetPlanes.Colour;
        gl.Blit(0, 0, width, height, 0, 0, width, height, planes);
        GraphicsDevice.FramebufferChanged();
        RenderTargets.Rebind(gl);
        GraphicsDevice.BindTexture(gl, 0, BindingTarget, glName);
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
        gl.MakeMips(BindingTarget);
        mipsPending = false;
    }
}
