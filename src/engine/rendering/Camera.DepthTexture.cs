using System;
using System.Collections.Generic;

namespace KilnEngine;

public partial class Camera
{
    RenderTexture? depthTexture;

    static readonly int depthTextureId = ShaderProperties.ToId("_CameraDepthTexture");
    static readonly int depthParamsId = ShaderProperties.ToId("kiln_DepthParams");
    static readonly int depthViewportId = ShaderProperties.ToId("kiln_DepthViewport");

    /// <summary>The scene's depth as this camera drew it last, when it makes one; else none.</summary>
    internal RenderTexture? DepthTexture => depthTexture is { IsAlive: true } t ? t : null;

    /// <summary>
    /// Whether this frame needs the opaque scene's depth: the camera asks for it, or soft particles are on and a
    /// particle is among the transparent draws.
    /// </summary>
    bool WantsDepthTexture()
    {
        Kept state = State;
        if ((DepthTextureMode & DepthTextureModeFlags.Depth) != 0)
            return true;
        if (!QualitySettings.SoftParticles)
            return false;
        for (int i = 0; i < state.transparent.Count; i++)
        {
            if (state.transparent[i].Draw.SoftParticle)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Starts the camera's picture drawing its depth straight into the depth texture, when it may this frame: the
    /// draws after the opaque ones then read it behind a barrier, and no copy waits for the opaque draws to be drawn.
    /// That needs a depth texture the camera may want, a picture of one sample that is the viewport whole, a clear of
    /// its depth, no replacement shader, nothing at the camera's events or at the events of a light it may take
    /// (their work could draw into that depth, or read or write it while it is read), no features' passes inside
    /// the camera's, and a device with image copies and texture barriers. Whether the depth texture is wanted this
    /// frame, and whether anything drawn after the opaque draws writes depth, is known once the queue is
    /// (<see cref="DepthInPictureStaysTheOpaqueScene"/>).
    /// </summary>
    bool StartDepthInPicture(Rect pixels, FramePass? pass)
    {
        if (drawingPicture is not { TakesDepthStandIn: true } picture || !GraphicsDevice.SupportsTextureBarrier || !GraphicsDevice.SupportsImageCopy)
            return false;
        if ((DepthTextureMode & DepthTextureModeFlags.Depth) == 0 && !QualitySettings.SoftParticles)
            return false;
        if (pixels.x != 0f || pixels.y != 0f || pixels.width != picture.Width || pixels.height != picture.Height)
            return false;
        if (clearFlags == CameraClearFlags.Nothing || (plannedClears & PassPlanes.Depth) == 0 || replacementShader is not null || CommandBufferCount > 0)
            return false;
        if (pass is not null && FramePlan.HasInner(pass, FeaturesPoint))
            return false;
        IReadOnlyList<Light> lights = Light.AllLights;
        for (int i = 0; i < lights.Count; i++)
        {
            if (lights[i].CommandBufferCount > 0 && (lights[i].CullingMask & cullingMask) != 0)
                return false;
        }
        picture.DrawDepthInto(GraphicsDevice.Device, DepthTextureOf(picture.Width, picture.Height, picture.DepthStencilFormat));
        return true;
    }

    /// <summary>
    /// Whether the depth the picture draws into the depth texture is, once the opaque draws are done, what the copy
    /// would give, and stays so while it is read: the depth texture is wanted, the depth is the opaque draws' alone,
    /// and neither the transparent draws nor the sky write depth.
    /// </summary>
    bool DepthInPictureStaysTheOpaqueScene()
    {
        Kept state = State;
        if (!WantsDepthTexture() || !PictureDepthIsTheOpaqueScene())
            return false;
        for (int i = 0; i < state.transparent.Count; i++)
        {
            DrawRecord d = state.transparent[i].Draw;
            if (d.ShadowCasting != ShadowCastingMode.ShadowsOnly && WritesDepth(d.Material, d.Pass))
                return false;
        }
        return SkyMaterial() is not { } sky || !WritesDepth(sky, -1);
    }

    /// <summary>Whether a draw of <paramref name="pass"/> of <paramref name="material"/> (-1: every pass) writes depth.</summary>
    static bool WritesDepth(Material? material, int pass)
    {
        if (material is not { IsAlive: true })
            return false;
        IReadOnlyList<ShaderPassInfo> passes = material.Shader.Passes;
        int first = pass < 0 ? 0 : pass, last = pass < 0 ? passes.Count - 1 : Math.Min(pass, passes.Count - 1);
        for (int i = first; i <= last; i++)
        {
            if (passes[i].State.depthWrite)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The picture draws its depth into its own buffer after all, before anything is drawn there: that buffer takes
    /// the camera's clear of depth and stencil.
    /// </summary>
    void StopDepthInPicture(Rect pixels)
    {
        drawingPicture?.KeepOwnDepth(GraphicsDevice.Device, carryOver: false);
        RenderTargets.SetViewport(pixels);
        RenderTargetClearFlags flags = KeptClears(RenderTargetClearFlags.Depth | RenderTargetClearFlags.Stencil, plannedClears);
        if (flags == RenderTargetClearFlags.None)
            return;
        RenderTargets.EnableScissor(pixels);
        RenderTargets.Clear(flags, default, 1f, 0);
        RenderTargets.DisableScissor(GraphicsDevice.Device);
    }

    /// <summary>
    /// Fills the camera's depth texture, a picture the size of its viewport, with the depth of the opaque scene and
    /// hands it to the shaders as _CameraDepthTexture with what turns it into distances. A picture that drew its depth
    /// straight into it (<paramref name="drawnInto"/>) only puts the opaque draws behind a barrier. Otherwise the depth
    /// the opaque draws left in the bound target is copied across when it is theirs alone; else, and for a target
    /// without depth, they are drawn again. The target is bound again after.
    /// </summary>
    void MakeDepthTexture(Rect pixels, List<QueuedDraw> queued, bool drawnInto)
    {
        Gpu gl = GraphicsDevice.Device;
        int w = (int)pixels.width, h = (int)pixels.height;
        if (drawnInto && drawingPicture is { } picture)
        {
            // Nothing writes the depth from here on: the draws that read it see every opaque draw behind the barrier.
            gl.TextureBarrier();
            picture.ReadDepthStandIn();
            FramePlan.Leave(FramePlan.Enter(DrawnDepth(depthTexture!)));
            SetDepthGlobals(pixels, w, h);
            return;
        }
        // Samples are resolved only in place: a viewport away from the corner has its depth drawn instead.
        bool copies = RenderTargets.ActiveDepth(gl, out uint source, out PixelFormat format, out bool multisampled)
            && (!multisampled || (int)pixels.x == 0 && (int)pixels.y == 0) && PictureDepthIsTheOpaqueScene();
        if (!copies || !CopyDepth(gl, source, format, pixels, w, h))
            DrawDepthTexture(gl, pixels, queued);
        SetDepthGlobals(pixels, w, h);
    }

    void SetDepthGlobals(Rect pixels, int w, int h)
    {
        PropertySheet globals = ShaderGlobals.Values;
        globals.SetTexture(depthTextureId, depthTexture);
        globals.SetVector(depthParamsId, new Vector4(nearClip, farClip, orthographic ? 1f : 0f, 0f));
        globals.SetVector(depthViewportId, new Vector4(pixels.x, pixels.y, 1f / w, 1f / h));
    }

    /// <summary>
    /// Whether the depth in the target after the opaque draws is what drawing them again would give: the camera
    /// cleared it, so nothing drawn before lingers there; no command buffer drew into it before them; no replacement
    /// shader drew them; and each of them tested and wrote depth as the depth pass does.
    /// </summary>
    bool PictureDepthIsTheOpaqueScene() =>
        clearFlags != CameraClearFlags.Nothing && replacementShader is null && !State.opaqueOrderShows
        && eventBuffers[EventIndex(CameraEvent.BeforeForwardOpaque)] is not { Count: > 0 };

    /// <summary>A depth texture of this size and depth format, made again when either changed.</summary>
    RenderTexture DepthTextureOf(int w, int h, PixelFormat format)
    {
        if (depthTexture is { IsAlive: true } t && t.Width == w && t.Height == h && t.DepthStencilFormat == format)
            return t;
        if (depthTexture is { IsAlive: true })
            DestroyNow(depthTexture);
        depthTexture = new RenderTexture(w, h, 0, RenderTargetFormat.Depth)
        {
            DepthStencilFormat = format,
            Name = $"{Name} depth",
            FilterMode = TextureFilter.Point,
            WrapMode = TextureWrap.Clamp,
            HideFlags = ObjectHideFlags.DontSave,
        };
        return depthTexture;
    }

    /// <summary>
    /// Copies the depth of <paramref name="pixels"/> in the framebuffer <paramref name="source"/> into the depth
    /// texture. False when the device refuses the copy (only the window's depth, of a format it keeps to itself, can).
    /// </summary>
    bool CopyDepth(Gpu gl, uint source, PixelFormat format, Rect pixels, int w, int h)
    {
        RenderTexture into = DepthTextureOf(w, h, format);
        int x0 = (int)pixels.x, y0 = (int)pixels.y;
        // A render texture's depth goes across image to image: no pass over the pixels, and nothing to wait for
        // when the first draw reads it.
        RenderTexture? owner = RenderTargets.ActiveDepthOwner;
        // A depth still waiting for its first use is made first, from the clears it took.
        owner?.MakeWaitingDepth(gl);
        if (GraphicsDevice.SupportsImageCopy && owner is not null && owner.DepthImage(out uint image, out TextureBinding kind))
        {
            uint to = into.Bind(gl, 0);
            gl.CopyImage(image, kind, 0, x0, y0, 0, to, TextureBinding.Texture2D, 0, 0, 0, 0, w, h, 1);
            FramePlan.Leave(FramePlan.Enter(CopiedDepth(into)));
            return true;
        }
        into.BindAsTarget(gl, 0, CubeMapFace.Unknown, 0);
        gl.BindReadTarget(source);
        gl.Blit(x0, y0, x0 + w, y0 + h, 0, 0, w, h, TargetPlanes.Depth);
        bool refused = source == 0 && gl.TakeError();
        GraphicsDevice.FramebufferChanged();
        RenderTargets.Rebind(gl);
        if (refused)
            GraphicsDevice.WindowDepthRefused();
        else
            FramePlan.Leave(FramePlan.Enter(CopiedDepth(into)));
        return !refused;
    }

    // The copy binds nothing through the plan: its pass only shows that it ran, and into what.
    static PassRecord CopiedDepth(RenderTexture into) =>
        new() { Owner = "camera", What = "depth texture, copied", Target = into, Start = PassStart.DontCare, Writes = PassPlanes.Depth, At = DepthTexturePoint };

    // The picture drew its depth into the texture itself, from the camera's clear on.
    static PassRecord DrawnDepth(RenderTexture into) =>
        new() { Owner = "camera", What = "depth texture, the picture's own depth", Target = into, Start = PassStart.Cleared, Clears = PassPlanes.Depth, Writes = PassPlanes.Depth, At = DepthTexturePoint };

    /// <summary>Draws the depth of the opaque draws into the depth texture, for a target that keeps no depth of its own.</summary>
    void DrawDepthTexture(Gpu gl, Rect pixels, List<QueuedDraw> queued)
    {
        Kept state = State;
        int w = (int)pixels.width, h = (int)pixels.height;
        RenderTexture into = DepthTextureOf(w, h, PixelFormat.D24_UNorm_S8_UInt);
        state.depthMaterial = state.depthMaterial is { IsAlive: true } m ? m : new Material(ShaderLibrary.Get(ShaderLibrary.ShadowCaster)) { Name = "Scene depth" };
        Rect wasViewport = RenderTargets.Viewport;
        FramePass pass = FramePlan.Enter(new PassRecord
        {
            Owner = "camera",
            What = "depth texture",
            Target = into,
            Start = PassStart.Cleared,
            Clears = PassPlanes.Depth,
            Writes = PassPlanes.Depth,
            Binding = PassBinding.Target,
            At = DepthTexturePoint,
        });
        try
        {
            RenderTargets.SetViewport(new Rect(0f, 0f, w, h));
            RenderTargets.Clear(RenderTargetClearFlags.Depth, default, 1f, 0);
            for (int i = 0; i < queued.Count; i++)
            {
                DrawRecord d = queued[i].Draw;
                if (d.ShadowCasting != ShadowCastingMode.ShadowsOnly && d.ToDepthOnly(state.depthMaterial))
                    DrawExecutor.Draw(gl, d);
            }
        }
        finally
        {
            FramePlan.Leave(pass);
            RenderTargets.SetViewport(wasViewport);
        }
    }
}
