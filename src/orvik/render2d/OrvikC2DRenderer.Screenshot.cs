using System;
using System.Runtime.InteropServices;
using KilnEngine;
using NativeScript;

namespace Orvik.Rendering;

static partial class OrvikC2DRenderer
{
    /// <summary>
    /// Draws the frame recorded so far into a texture of the screen size and hands the rectangle (x, y, w, h),
    /// counted from the top left, to the native side as RGB bytes, top row first. The native side copies them
    /// during the call. It works from the first frame on and with or without the kept copy of the last frame.
    /// </summary>
    public static void MakeScreenShot(int x, int y, int w, int h)
    {
        if (!NativeTypedDelegates.canSendEventsToOrvik)
            return;
        RequireInit();
        RenderingPlugin.Instance?.DoSendMeshesAndTextures();
        int width = Screen.Width, height = Screen.Height;
        if (w <= 0 || h <= 0 || x < 0 || y < 0 || x > width - w || y > height - h)
            throw new ArgumentOutOfRangeException(nameof(w), $"A screenshot of {w} x {h} pixels at ({x}, {y}) does not lie within the screen of {width} x {height}.");
        NativeTypedDelegates.DoRenderBrevelControl();
        var shot = new RenderTexture(width, height, 16) { DepthOnFirstUse = true, Name = "MakeScreenShot size=" + width + "x" + height };
        var previousCamera = RenderTargets.CameraTarget;
        var previousActive = RenderTexture.Active;
        var read = new Texture2D(w, h, TextureDataFormat.RGBA32, mipChain: false);
        nint block = 0;
        try
        {
            // The frame is drawn into the shot, whatever render texture the native side has active.
            RenderTargets.CameraTarget = shot;
            RenderTexture.Active = null;
            Orvik2DRenderPass.ExecuteAll();
            RenderTexture.Active = shot;
            // The target's rows run bottom up.
            read.ReadPixels(new Rect(x, height - y - h, w, h), 0, 0, false);
            var rgb = Screenshot.TopDownRgb(read.GetRawTextureData(), w, h);
            block = Marshal.AllocHGlobal(rgb.Length);
            Marshal.Copy(rgb, 0, block, rgb.Length);
            NativeTypedDelegates.ScreenShotCallBackFromKiln(block, w, h);
        }
        finally
        {
            RenderTargets.CameraTarget = previousCamera;
            RenderTexture.Active = previousActive;
            EngineObject.DestroyNow(read);
            EngineObject.DestroyNow(shot);
            if (block != 0)
                Marshal.FreeHGlobal(block);
        }
    }
}
