using System.Collections.Generic;

namespace KilnEngine;

public partial class Camera
{
    RenderTexture? depthTexture;
    static Material? depthMaterial;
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
        if ((DepthTextureMode & DepthTextureModeFlags.Depth) != 0)
            return true;
        if (!QualitySettings.SoftParticles)
            return false;
        for (int i = 0; i < transparent.Count; i++)
        {
            if (transparent[i].Draw.SoftParticle)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Draws the depth of the opaque draws into the camera's depth texture, a picture the size of its viewport, and
    /// hands it to the shaders as _CameraDepthTexture with what turns it into distances. The target is bound again after.
    /// </summary>
    void DrawDepthTexture(Rect pixels, List<QueuedDraw> queued)
    {
        int w = (int)pixels.width, h = (int)pixels.height;
        if (depthTexture is not { IsAlive: true } || depthTexture.Width != w || depthTexture.Height != h)
        {
            if (depthTexture is { IsAlive: true })
                DestroyNow(depthTexture);
            depthTexture = new RenderTexture(w, h, 24, RenderTargetFormat.Depth) { Name = $"{Name} depth", FilterMode = TextureFilter.Point, WrapMode = TextureWrap.Clamp };
            depthTexture.HideFlags = ObjectHideFlags.DontSave;
        }
        depthMaterial = depthMaterial is { IsAlive: true } m ? m : new Material(ShaderLibrary.Get(ShaderLibrary.ShadowCaster)) { Name = "Scene depth" };
        RenderTexture? wasTarget = RenderTargets.ActiveTexture;
        int wasMip = RenderTargets.ActiveMipLevel, wasSlice = RenderTargets.ActiveSlice;
        CubeMapFace wasFace = RenderTargets.ActiveFace;
        Rect wasViewport = RenderTargets.Viewport;
        Silk.NET.OpenGL.GL gl = GraphicsDevice.Gl;
        try
        {
            FramePlan.Bind("camera", "depth texture", depthTexture, 0, CubeMapFace.Unknown, PassStart.Cleared, PassPlanes.Depth, PassPlanes.Depth);
            RenderTargets.SetViewport(new Rect(0f, 0f, w, h));
            RenderTargets.Clear(RenderTargetClearFlags.Depth, default, 1f, 0);
            for (int i = 0; i < queued.Count; i++)
            {
                DrawRecord d = queued[i].Draw;
                if (d.ShadowCasting == ShadowCastingMode.ShadowsOnly || d.Mesh is null)
                    continue;
                d.Material = depthMaterial;
                d.Pass = 0;
                d.Properties = null;
                DrawExecutor.Draw(gl, d);
            }
        }
        finally
        {
            RenderTargets.SetTarget(wasTarget, wasMip, wasFace, wasSlice);
            RenderTargets.SetViewport(wasViewport);
        }
        PropertySheet globals = ShaderGlobals.Values;
        globals.SetTexture(depthTextureId, depthTexture);
        globals.SetVector(depthParamsId, new Vector4(nearClip, farClip, orthographic ? 1f : 0f, 0f));
        globals.SetVector(depthViewportId, new Vector4(pixels.x, pixels.y, 1f / w, 1f / h));
    }
}
