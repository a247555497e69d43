using System;
using System.IO;
using KilnEngine;
using StbImageWriteSharp;

namespace Orvik.Rendering;

/// <summary>
/// Writes a PNG of the last frame: the one at whose end the quit goes through, whoever asked for it. It reads
/// the back buffer as the last pass of that frame's plan. A picture that cannot be written is not logged as a failure of the frame:
/// the program says so when it ends, and fails.
/// </summary>
sealed class Screenshot(string path)
{
    public string Destination => path;

    /// <summary>True once the picture is in its file.</summary>
    public bool Written { get; private set; }

    /// <summary>Why the picture could not be written; null while nothing failed.</summary>
    public string? Failure { get; private set; }

    public void Join(EngineLoop loop) => loop.Planners.Add("screenshot", Plan, FrameSteps.SwapOrder - 1);

    // The last frame's plan ends with the read of the window, which keeps what the window shows.
    void Plan()
    {
        if (Application.QuitRequested && Engine.Window is not null)
            FramePlan.Add(new PassRecord { Owner = "screenshot", OwnerObject = this, What = "read back", Pinned = true, Work = static pass => ((Screenshot)pass.OwnerObject!).Take() })
                .Reads(null, PassPlanes.Colour, window: true);
    }

    void Take()
    {
        if (Engine.Window is { } window)
        {
            try
            {
                Write(window, path);
                Written = true;
            }
            catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
            {
                Failure = StartPaths.Why(path, failure);
            }
        }
    }

    /// <summary>Writes the window's back buffer as an RGB PNG, top row first.</summary>
    public static void Write(Window window, string path)
    {
        int width = window.Width, height = window.Height;
        var rgba = new byte[width * height * 4];
        KilnEngine.GraphicsDevice.ReadWindowPixels(rgba);
        var rgb = TopDownRgb(rgba, width, height);
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        // A picture that cannot be written whole leaves the one that was there before.
        WholeFile.Write(path, file => new ImageWriter().WritePng(rgb, width, height, ColorComponents.RedGreenBlue, file));
        Log.Write("Screenshot " + width + "x" + height + " written to " + path);
    }

    /// <summary>RGB bytes, top row first, of RGBA pixels whose rows run bottom up, as GL reads them back.</summary>
    internal static byte[] TopDownRgb(ReadOnlySpan<byte> rgba, int width, int height)
    {
        var rgb = new byte[width * height * 3];
        for (var y = 0; y < height; y++)
        {
            var from = (height - 1 - y) * width * 4;
            var to = y * width * 3;
            for (var x = 0; x < width; x++)
            {
                rgb[to + x * 3] = rgba[from + x * 4];
                rgb[to + x * 3 + 1] = rgba[from + x * 4 + 1];
                rgb[to + x * 3 + 2] = rgba[from + x * 4 + 2];
            }
        }
        return rgb;
    }
}
