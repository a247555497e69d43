using System;
using System.IO;
using KilnEngine;
using StbImageWriteSharp;

namespace Orvik;

/// <summary>A picture of the last frame for a crash report: a PNG named by a new GUID, without extension, in the data folder.</summary>
static class ScreenBuffer
{
    /// <summary>The file written, or null without a window to read (or off the main thread, where the context is not current).</summary>
    public static string? Write()
    {
        var window = Engine.Window;
        if (window is null || !Engine.IsMainThread)
            return null;
        int width = window.Width, height = window.Height;
        var rgba = new byte[width * height * 4];
        window.ReadPixels(rgba);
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
        var path = ApplicationPaths.DataPath + Path.DirectorySeparatorChar + Guid.NewGuid().ToString("D");
        using var file = File.Create(path);
        new ImageWriter().WritePng(rgb, width, height, ColorComponents.RedGreenBlue, file);
        return path;
    }
}
