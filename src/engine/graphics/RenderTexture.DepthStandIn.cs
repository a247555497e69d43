using System;

namespace KilnEngine;

/// <summary>
/// A depth-only texture that a colour target draws its depth and stencil into in place of its own depth buffer: a
/// camera's picture draws the scene's depth straight into the camera's depth texture, which its later draws then
/// read, with no copy between them to wait for.
/// </summary>
public partial class RenderTexture
{
    RenderTexture? depthStandIn;
    // Shaders read the stand-in now: a write of this target's depth or stencil goes into its own depth buffer again.
    bool standInRead;
    // The stand-in is what the framebuffer holds at its depth attachment, until that is attached again.
    bool standInAttached;

    /// <summary>True while shaders read the texture this target draws its depth into, so nothing may write it.</summary>
    internal bool DepthStandInRead => depthStandIn is not null && standInRead;

    /// <summary>
    /// Whether this target can draw its depth into a depth-only texture of its size: a plain 2D target of one sample,
    /// with a depth of its own.
    /// </summary>
    internal bool TakesDepthStandIn =>
        colorFormat != PixelFormat.None && depthFormat != PixelFormat.None && antiAliasing == 1 && dimension == TextureShape.Tex2D && !SamplesBound;

    /// <summary>
    /// From now on this target draws its depth and stencil into <paramref name="depth"/> (a depth-only texture of its
    /// size and depth format), not into its own depth buffer, until <see cref="KeepOwnDepth"/>. The active target is
    /// bound again.
    /// </summary>
    internal void DrawDepthInto(Gpu gl, RenderTexture depth)
    {
        if (!TakesDepthStandIn || depth.colorFormat != PixelFormat.None || depth.depthFormat != depthFormat || depth.width != width || depth.height != height
            || depth.dimension != TextureShape.Tex2D || depth.antiAliasing != 1)
            throw new ArgumentException($"{this} cannot draw its depth into {depth}: that needs a depth-only texture of its size and depth format.");
        depth.Bind(gl, 0);
        Bind(gl, 0);
        depthStandIn = depth;
        standInRead = false;
        attachedMip = -1;
        RenderTargets.Rebind(gl);
    }

    /// <summary>
    /// What was drawn into the stand-in so far is what shaders read from now on: until this target keeps its own depth
    /// again, nothing writes it.
    /// </summary>
    internal void ReadDepthStandIn()
    {
        if (depthStandIn is not null)
            standInRead = true;
    }

    /// <summary>
    /// This target draws its depth into its own depth buffer again; with <paramref name="carryOver"/> that buffer first
    /// takes what the stand-in holds, so that later draws test against it. The stand-in keeps its pixels. The active
    /// target is bound again.
    /// </summary>
    internal void KeepOwnDepth(Gpu gl, bool carryOver)
    {
        if (depthStandIn is not { } standIn)
            return;
        depthStandIn = null;
        standInRead = false;
        attachedMip = -1;
        if (carryOver && created && standIn.IsAlive && standIn.glName != 0)
        {
            // A buffer still waiting is made (cleared as its clears left it) and then written over whole.
            MakeWaitingDepth(gl);
            if (depthBuffer != 0)
                gl.CopyImage(standIn.glName, TextureBinding.Texture2D, 0, 0, 0, 0, depthBuffer, TextureBinding.Renderbuffer, 0, 0, 0, 0, width, height, 1);
            GraphicsDevice.CheckErrors(gl, $"Taking back the depth of {this}");
        }
        RenderTargets.Rebind(gl);
    }

    /// <summary>Attaches the depth this target draws into to its bound framebuffer, at <paramref name="mip"/> (level 0 alone has one).</summary>
    void AttachOwnOrStandInDepth(Gpu gl, int mip)
    {
        TargetAttachment at = DepthAttachmentOf(depthFormat);
        if (depthStandIn is { } standIn)
        {
            gl.AttachTexture(BoundTarget.Both, at, TextureBinding.Texture2D, mip == 0 ? standIn.glName : 0, 0);
            standInAttached = true;
            return;
        }
        if (depthBuffer != 0 || standInAttached)
            gl.AttachBuffer(BoundTarget.Both, at, mip == 0 ? depthBuffer : 0);
        standInAttached = false;
    }
}
