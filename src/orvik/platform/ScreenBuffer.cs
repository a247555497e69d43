using System;
using System.IO;
using KilnEngine;
using StbImageWriteSharp;

namespace Orvik;

/// <summary>
/// A picture of the last finished 2D frame for a crash report: the renderer's back buffer (the window while there
/// is none yet), as a PNG of RGB pixels named by a new GUID, without extension, in the data folder.
/// </summary>
static class ScreenBuffer
{
    /// <summary>The file written, or null without a window to read (or off the main thread, where the context is not current).</summary>
    public static string? Write()
    {
        var window = Engine.Window;
        if (window is null || !Engine.IsMainThread)
            return null;
        // A failure is reported half-way through a frame: only the kept copy holds a finished one.
        var rgb = Rendering.OrvikC2DRenderer.backBufferCam1 is { IsAlive: true } back ? Kept(back) : Window(window);
        int width = rgb.Width, height = rgb.Height;
        var path = ApplicationPaths.DataPath + Path.DirectorySeparatorChar + Guid.NewGuid().ToString("D");
        WholeFile.Write(path, file => new ImageWriter().WritePng(rgb.Pixels, width, height, ColorComponents.RedGreenBlue, file));
        return path;
    }

    /// <summary>The back buffer read into a 24-bit texture of its size, rows from the top as PNG wants them.</summary>
    static (byte[] Pixels, int Width, int Height) Kept(RenderTexture back)
    {
        int width = back.Width, height = back.Height;
        var previous = RenderTexture.Active;
        var copy = new Texture2D(width, height, TextureDataFormat.RGB24, false);
        try
        {
            RenderTexture.Active = back;
            copy.ReadPixels(new Rect(0, 0, width, height), 0, 0);
            var pixels = copy.GetPixels32();
            var rgb = new byte[width * height * 3];
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    var from = pixels[(height - 1 - y) * width + x];
                    int at = (y * width + x) * 3;
                    (rgb[at], rgb[at + 1], rgb[at + 2]) = (from.r, from.g, from.b);
                }
            }
            return (rgb, width, height);
        }
        finally
        {
            RenderTexture.Active = previous;
            EngineObject.DestroyNow(copy);
        }
    }

    static (byte[] Pixels, int Width, int Height) Window(Window window)
    {
        int width = window.Width, height = window.Height;
        var rgba = new byte[width * height * 4];
        KilnEngine.GraphicsDevice.ReadWindowPixels(rgba);
        // OpenGL reads bottom row first; PNG starts at the top. The picture is RGB: alpha is dropped.
        var rgb = new byte[width * height * 3];
        for (int y = 0; y < height; y++)
        {
            var from = rgba.AsSpan((height - 1 - y) * width * 4, width * 4);
            var to = rgb.AsSpan(y * width * 3, width * 3);
            for (int x = 0; x < width; x++)
            {
                to[x * 3] = from[x * 4];
                to[x * 3 + 1] = from[x * 4 + 1];
                to[x * 3 + 2] = from[x * 4 + 2];
            }
        }
        return (rgb, width, height);
    }
}
