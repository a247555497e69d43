using System;
using Silk.NET.OpenGL;

namespace KilnEngine;

public static partial class GraphicsDevice
{
    /// <summary>Clears the planes asked for of the whole window: colour to opaque black, depth to far, stencil to 0.</summary>
    internal static void ClearWindow(Window window, bool colour, bool depth, bool stencil)
    {
        ClearBufferMask mask = (colour ? ClearBufferMask.ColorBufferBit : 0) | (depth ? ClearBufferMask.DepthBufferBit : 0)
            | (stencil ? ClearBufferMask.StencilBufferBit : 0);
        if (mask == 0 || Current is not { } gpu)
            return;
        GL gl = gpu.Api;
        gl.Viewport(0, 0, (uint)window.Width, (uint)window.Height);
        gl.ClearColor(0f, 0f, 0f, 1f);
        gl.Clear(mask);
    }

    /// <summary>
    /// Reads the window's back buffer as rows of RGBA bytes, bottom row first; <paramref name="rgba"/> holds
    /// Width × Height × 4 bytes. It is read whatever is bound for drawing then, a render texture included; that stays bound.
    /// </summary>
    public static void ReadWindowPixels(Span<byte> rgba)
    {
        GL gl = Require("Reading the window's pixels").Api;
        Window window = Window.Main!;
        int width = window.Width, height = window.Height;
        if (rgba.Length < width * height * 4)
            throw new ArgumentException($"{width} x {height} pixels need {width * height * 4} bytes.", nameof(rgba));
        gl.GetInteger(GetPName.ReadFramebufferBinding, out int bound);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, 0);
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        gl.ReadPixels(0, 0, (uint)width, (uint)height, Silk.NET.OpenGL.PixelFormat.Rgba, PixelType.UnsignedByte, rgba);
        gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, (uint)bound);
    }

    /// <summary>Hands the commands sent so far to the device without waiting for them.</summary>
    internal static void Flush() => Current?.Api.Flush();
}
