using System;
using KilnEngine;
using StbImageWriteSharp;
using Xunit.Abstractions;

namespace Orvik.Tests.Widgets;

/// <summary>
/// A hidden window of 200 x 120 pixels with its OpenGL context for each test, or none when there is no display
/// (the tests that draw are marked <see cref="Fixture.DisplayFactAttribute"/> and skipped then). Frames run on the fixed clock; the window's pixels are read back just before the swap.
/// </summary>
public abstract class WidgetScreen : IDisposable
{
    protected const int Width = 200, Height = 120;
    protected readonly ITestOutputHelper Output;
    protected readonly EngineLoop? Loop;
    readonly byte[] pixels = new byte[Width * Height * 4];

    protected WidgetScreen(ITestOutputHelper output)
    {
        Output = output;
        if (!Fixture.TestDisplay.Present)
            return;
        Loop = KilnEngine.Engine.Start(new EngineOptions { Display = EngineDisplay.HiddenWindow, Width = Width, Height = Height, Title = "widget test", AudioDriver = "dummy" });
        Application.VSyncCount = 0;
        Loop.Steps.Add(FrameStep.Draw, "read back", () => KilnEngine.GraphicsDevice.ReadWindowPixels(pixels), FrameSteps.SwapOrder - 1);
    }

    /// <summary>Runs one frame of a sixtieth of a second.</summary>
    protected void Frame() => Loop!.StepFrame(1f / 60f);

    /// <summary>The colour of a window pixel after the last frame, counted from the bottom left.</summary>
    protected Color Pixel(int x, int y)
    {
        int at = (y * Width + x) * 4;
        return new Color(pixels[at] / 255f, pixels[at + 1] / 255f, pixels[at + 2] / 255f, 1f);
    }

    /// <summary>A copy of the window's pixels after the last frame, four bytes a pixel from the bottom left.</summary>
    protected byte[] Picture() => (byte[])pixels.Clone();

    /// <summary>How many pixels of a window rectangle are closer to <paramref name="colour"/> than the tolerance.</summary>
    protected int Count(int x0, int y0, int x1, int y1, Color colour, float tolerance = 0.1f)
    {
        int n = 0;
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x1); x++)
            {
                Color c = Pixel(x, y);
                if (MathF.Abs(c.r - colour.r) <= tolerance && MathF.Abs(c.g - colour.g) <= tolerance && MathF.Abs(c.b - colour.b) <= tolerance)
                    n++;
            }
        }
        return n;
    }

    protected static void AssertNear(Color expected, Color actual, float tolerance = 0.03f)
    {
        if (MathF.Abs(expected.r - actual.r) > tolerance || MathF.Abs(expected.g - actual.g) > tolerance || MathF.Abs(expected.b - actual.b) > tolerance)
            throw new Xunit.Sdk.XunitException($"Expected ({expected.r}, {expected.g}, {expected.b}), got ({actual.r}, {actual.g}, {actual.b}).");
    }

    /// <summary>Writes the last frame to a PNG in the temporary folder, top row first, for a person to look at.</summary>
    protected void SavePicture(string name)
    {
        var rgb = new byte[Width * Height * 3];
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int from = ((Height - 1 - y) * Width + x) * 4, to = (y * Width + x) * 3;
                rgb[to] = pixels[from];
                rgb[to + 1] = pixels[from + 1];
                rgb[to + 2] = pixels[from + 2];
            }
        }
        string path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), name + ".png");
        using var file = System.IO.File.Create(path);
        new ImageWriter().WritePng(rgb, Width, Height, ColorComponents.RedGreenBlue, file);
        Output.WriteLine($"Picture: {path}");
    }

    public virtual void Dispose()
    {
        if (Loop is not null)
            KilnEngine.Engine.Shutdown();
        GC.SuppressFinalize(this);
    }
}
