using System;

namespace KilnEngine;

/// <summary>The picture a camera draws into before its output: float for HDR, multisampled, or forced off screen.</summary>
public partial class Camera
{
    /// <summary>
    /// True when this camera draws through a picture of its own: HDR on and an output that holds no values above 1,
    /// more samples than the screen has (the quality settings ask for anti-aliasing, multisampling is allowed and the
    /// camera clears the whole screen), or drawing forced into a render texture where it would draw on the screen.
    /// </summary>
    bool WantsPicture(out int samples, out bool hdr)
    {
        samples = 1;
        hdr = false;
        if (bufferColours is not null)
            return false;
        RenderTexture? output = OutputTexture();
        int screenSamples = Math.Min(QualitySettings.AntiAliasing, GraphicsDevice.MaxSamples);
        bool smooth = screenSamples > 1 && AllowMsaa && TargetTexture is null && ClearsColour
            && rect.x <= 0f && rect.y <= 0f && rect.x + rect.width >= 1f && rect.y + rect.height >= 1f;
        hdr = AllowHdr && (output is null || output.ColorFormat != PixelFormat.None && !TextureFormats.Of(output.ColorFormat).IsFloat);
        bool forced = ForceIntoRenderTexture && output is null;
        if (smooth)
            samples = screenSamples;
        else if (output is { AntiAliasing: > 1 })
            samples = output.AntiAliasing;
        return smooth || hdr || forced;
    }

    bool ClearsColour => clearFlags is CameraClearFlags.Sky or CameraClearFlags.SolidColour;

    /// <summary>The render texture this camera's picture ends up in; null is the window.</summary>
    RenderTexture? OutputTexture() =>
        TargetTexture is { IsAlive: true } target ? target : RenderTargets.CameraTarget is { IsAlive: true } camera ? camera : null;

    /// <summary>
    /// Copies the <paramref name="pixels"/> of one picture of <paramref name="w"/> x <paramref name="h"/> onto another,
    /// which the pass drawing into it has bound; null is the window.
    /// </summary>
    static void CopyPicture(RenderTexture? from, RenderTexture? to, Rect pixels, int w, int h)
    {
        Gpu gl = GraphicsDevice.Device;
        if (from is null)
        {
            // The window cannot be sampled: its pixels are copied across framebuffers.
            if (to is null)
                return;
            to.BindAsTarget(gl, 0, CubeMapFace.Unknown, 0);
            gl.BindReadTarget(0);
            int x0 = (int)pixels.x, y0 = (int)pixels.y, x1 = (int)(pixels.x + pixels.width), y1 = (int)(pixels.y + pixels.height);
            gl.Blit(x0, y0, x1, y1, x0, y0, x1, y1, TargetPlanes.Colour);
            GraphicsDevice.FramebufferChanged();
            RenderTargets.Rebind(gl);
            return;
        }
        if (to is null && from is RenderTexture { AntiAliasing: 1 } picture && WholePixels(pixels) && !GraphicsDevice.WindowIsMultisampled)
        {
            DrawOntoWindow(gl, picture, pixels, w, h);
            return;
        }
        RenderTargets.SetViewport(pixels);
        var scaleOffset = new Vector4(pixels.width / w, pixels.height / h, pixels.x / w, pixels.y / h);
        Graphics.DrawOverViewport(gl, from, null, -1, scaleOffset);
    }

    /// <summary>
    /// Copies a picture onto the window texel for texel: the draw over the viewport, each pixel taking its own texel
    /// unfiltered, so that it holds what the picture holds, converted as a draw's output is. A device that rasterises
    /// on the CPU draws it on its own threads while the frame goes on, where a blit would wait there until the picture
    /// is drawn whole.
    /// </summary>
    static void DrawOntoWindow(Gpu gl, RenderTexture picture, Rect pixels, int w, int h)
    {
        RenderState.Scissor(gl, false);
        RenderTargets.SetViewport(pixels);
        TextureFilter filter = picture.FilterMode;
        picture.FilterMode = TextureFilter.Point;
        try
        {
            Graphics.DrawOverViewport(gl, picture, null, -1, new Vector4(pixels.width / w, pixels.height / h, pixels.x / w, pixels.y / h));
        }
        finally
        {
            picture.FilterMode = filter;
        }
        RenderTargets.WindowColourChanged();
    }

    static bool WholePixels(Rect pixels) =>
        pixels.x == MathF.Floor(pixels.x) && pixels.y == MathF.Floor(pixels.y) && pixels.width == MathF.Floor(pixels.width) && pixels.height == MathF.Floor(pixels.height);
}
