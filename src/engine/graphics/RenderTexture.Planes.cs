using System;

namespace KilnEngine;

public partial class RenderTexture
{
    RenderTexturePlane? depthPlane, stencilPlane;
    // Raised whenever the target is bound for drawing, so that a plane knows its copy is old.
    int drawnCount;

    /// <summary>
    /// What a shader samples when <paramref name="element"/> of this target is bound: its colour; its depth, which
    /// is the texture itself for a depth-only target and a copy of the depth buffer taken at each bind after a draw
    /// for one with colour; or its stencil, read through an unsigned integer sampler where the device offers
    /// stencil texturing.
    /// </summary>
    public Texture Sampled(RenderTextureSubElement element)
    {
        ThrowIfDestroyed();
        switch (element)
        {
            case RenderTextureSubElement.Color or RenderTextureSubElement.Default:
                return this;
            case RenderTextureSubElement.Depth:
                if (depthFormat == PixelFormat.None)
                    throw new InvalidOperationException($"{this} has no depth to bind.");
                return colorFormat == PixelFormat.None ? this : depthPlane ??= new RenderTexturePlane(this, stencil: false);
            case RenderTextureSubElement.Stencil:
                if (depthFormat == PixelFormat.None || !TextureFormats.Of(depthFormat).HasStencil)
                    throw new InvalidOperationException($"{this} has no stencil to bind: its depth format is {depthFormat}.");
                if (!GraphicsDevice.SupportsStencilTexturing)
                    throw new NotSupportedException($"The stencil of {this} cannot be bound: this device offers no stencil texturing (OpenGL 4.3).");
                return stencilPlane ??= new RenderTexturePlane(this, stencil: true);
            default:
                throw new ArgumentOutOfRangeException(nameof(element), $"{(int)element} is not a render texture element.");
        }
    }

    internal int DrawnCount => drawnCount;

    /// <summary>
    /// The framebuffer whose depth and stencil attachment holds level 0 of this target's depth, made and brought
    /// up to date first; the active target is bound again afterwards.
    /// </summary>
    internal uint DepthSource(Gpu gl)
    {
        Bind(gl, 0);
        MakeWaitingDepth(gl);
        if (sampleFramebuffer != 0)
            return sampleFramebuffer;
        if (attachedMip != 0)
        {
            BindAsTarget(gl, 0, CubeMapFace.PositiveX, 0);
            RenderTargets.Rebind(gl);
        }
        return framebuffer;
    }

    void ReleasePlanes()
    {
        depthPlane?.ReleaseGl();
        stencilPlane?.ReleaseGl();
    }

    // A plane dies with its target, so that a material holding it fails cleanly instead of sampling an old copy.
    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        DestroyNow(depthPlane);
        DestroyNow(stencilPlane);
        depthPlane = stencilPlane = null;
    }
}

/// <summary>
/// The depth or the stencil of a render texture with colour, as a texture a shader samples: a depth-stencil
/// texture of the target's depth format that the target's depth is copied into whenever it was drawn since.
/// </summary>
sealed class RenderTexturePlane : Texture
{
    readonly RenderTexture owner;
    readonly bool stencil;
    uint copyFramebuffer;
    int madeWidth, madeHeight, copiedAt = -1;
    PixelFormat madeFormat;
    long countedBytes;

    internal RenderTexturePlane(RenderTexture owner, bool stencil)
    {
        this.owner = owner;
        this.stencil = stencil;
        Name = $"{owner.Name} ({(stencil ? "stencil" : "depth")})";
        // Stencil values are integers, which no filter blends.
        if (stencil)
            FilterMode = TextureFilter.Point;
    }

    public override int Width => owner.Width;

    public override int Height => owner.Height;

    public override PixelFormat GraphicsFormat => owner.DepthStencilFormat;

    internal override bool NeedsRefresh =>
        copiedAt != owner.DrawnCount || RenderTargets.ActiveTexture == owner || madeWidth != owner.Width || madeHeight != owner.Height;

    internal override void Refresh(Gpu gl)
    {
        owner.ThrowIfDestroyed();
        int w = owner.Width, h = owner.Height;
        PixelFormat format = owner.DepthStencilFormat;
        FormatInfo row = TextureFormats.Of(format);
        if (madeWidth != w || madeHeight != h || madeFormat != format || copyFramebuffer == 0)
        {
            gl.UploadLevel(TextureBinding.Texture2D, 0, GraphicsDevice.StoredFormat(row), w, h, row.UploadFormat, row.UploadType, ReadOnlySpan<byte>.Empty);
            gl.SetLevelCount(TextureBinding.Texture2D, 0);
            if (stencil)
                gl.SampleStencil();
            if (copyFramebuffer == 0)
                copyFramebuffer = DeviceObjects.Create(gl, DeviceObjectKind.Framebuffer);
            gl.BindTarget(BoundTarget.Both, copyFramebuffer);
            gl.AttachTexture(BoundTarget.Both, row.HasStencil ? TargetAttachment.DepthStencil : TargetAttachment.Depth, TextureBinding.Texture2D, glName, 0);
            gl.DrawNoColour();
            GraphicsDevice.FramebufferChanged();
            if (gl.Incomplete() is { } status)
                throw new InvalidOperationException($"The {(stencil ? "stencil" : "depth")} of {owner} cannot be copied on this device ({status}).");
            Texture.CountMemory(-countedBytes);
            countedBytes = (long)w * h * row.BytesPerPixel;
            Texture.CountMemory(countedBytes);
            (madeWidth, madeHeight, madeFormat) = (w, h, format);
            RenderTargets.Rebind(gl);
        }
        uint from = owner.DepthSource(gl);
        copiedAt = owner.DrawnCount;
        gl.BindReadTarget(from);
        gl.BindTarget(BoundTarget.Drawing, copyFramebuffer);
        gl.Blit(0, 0, w, h, 0, 0, w, h, TargetPlanes.Depth | (row.HasStencil ? TargetPlanes.Stencil : 0));
        GraphicsDevice.FramebufferChanged();
        RenderTargets.Rebind(gl);
        GraphicsDevice.CheckErrors(gl, "Copying the depth of", owner);
    }

    internal override void ContextLost()
    {
        copyFramebuffer = 0;
        madeWidth = madeHeight = 0;
    }

    internal override void ReleaseGl()
    {
        base.ReleaseGl();
        DeviceObjects.Delete(glOwner, DeviceObjectKind.Framebuffer, ref copyFramebuffer);
        Texture.CountMemory(-countedBytes);
        countedBytes = 0;
        madeWidth = madeHeight = 0;
        copiedAt = -1;
    }
}
