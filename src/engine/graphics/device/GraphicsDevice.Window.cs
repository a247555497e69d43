using System;

namespace KilnEngine;

public static partial class GraphicsDevice
{
    /// <summary>
    /// Clears the planes asked for of the whole window: colour to opaque black, depth to far, stencil to 0, whatever
    /// clear values, write masks and scissor the draws before left set.
    /// </summary>
    internal static void ClearWindow(Window window, bool colour, bool depth, bool stencil)
    {
        TargetPlanes planes = (colour ? TargetPlanes.Colour : 0) | (depth ? TargetPlanes.Depth : 0) | (stencil ? TargetPlanes.Stencil : 0);
        if (planes == TargetPlanes.None || Current is not { } gpu)
            return;
        gpu.SetViewport(0, 0, window.Width, window.Height);
        bool scissor = gpu.SuspendScissor();
        RenderState.OpenForClear(gpu);
        gpu.Clear(planes, new Color(0f, 0f, 0f, 1f), 1f, 0);
        gpu.ResumeScissor(scissor);
    }

    /// <summary>
    /// Reads the window's back buffer as rows of RGBA bytes, bottom row first; <paramref name="rgba"/> holds
    /// Width × Height × 4 bytes. It is read whatever is bound for drawing then, a render texture included; that stays bound.
    /// </summary>
    public static void ReadWindowPixels(Span<byte> rgba)
    {
        Gpu gpu = Require("Reading the window's pixels");
        Window window = Window.Main!;
        int width = window.Width, height = window.Height;
        if (rgba.Length < width * height * 4)
            throw new ArgumentException($"{width} x {height} pixels need {width * height * 4} bytes.", nameof(rgba));
        gpu.Api.GetInteger(Gl.ReadFramebufferBinding, out int bound);
        gpu.BindReadTarget(0);
        gpu.ReadBytes(0, 0, width, height, rgba);
        gpu.BindReadTarget((uint)bound);
    }

    /// <summary>Hands the commands sent so far to the device without waiting for them.</summary>
    internal static void Flush() => Current?.Flush();
}
