using System;
using Silk.NET.OpenGL;
using GlPixelFormat = Silk.NET.OpenGL.PixelFormat;

namespace KilnEngine;

internal sealed unsafe partial class Gpu
{
    /// <summary>Binds <paramref name="framebuffer"/> (0 the window) for reading, drawing or both, past the bindings the device keeps.</summary>
    internal void BindTarget(BoundTarget side, uint framebuffer)
    {
        gl.BindFramebuffer((FramebufferTarget)side, framebuffer);
        if (side != BoundTarget.Reading)
            BoundDrawFramebuffer = uint.MaxValue;
    }

    /// <summary>Binds the framebuffer that copies and reads of pixels read from (0 the window).</summary>
    internal void BindReadTarget(uint framebuffer) => gl.BindFramebuffer(FramebufferTarget.ReadFramebuffer, framebuffer);

    /// <summary>Attaches level <paramref name="mip"/> of a texture (of a cube, one face) to the bound framebuffer; name 0 detaches.</summary>
    internal void AttachTexture(BoundTarget side, TargetAttachment at, TextureBinding kind, uint name, int mip) =>
        gl.FramebufferTexture2D((FramebufferTarget)side, (FramebufferAttachment)at, (TextureTarget)kind, name, mip);

    /// <summary>Attaches colour target <paramref name="index"/> of the bound framebuffer.</summary>
    internal void AttachColour(BoundTarget side, int index, TextureBinding kind, uint name, int mip) =>
        gl.FramebufferTexture2D((FramebufferTarget)side, FramebufferAttachment.ColorAttachment0 + index, (TextureTarget)kind, name, mip);

    /// <summary>Attaches one layer (a slice of an array or a volume) of level <paramref name="mip"/>.</summary>
    internal void AttachLayer(BoundTarget side, TargetAttachment at, uint name, int mip, int layer) =>
        gl.FramebufferTextureLayer((FramebufferTarget)side, (FramebufferAttachment)at, name, mip, layer);

    /// <summary>Attaches a render buffer; 0 detaches.</summary>
    internal void AttachBuffer(BoundTarget side, TargetAttachment at, uint renderbuffer) =>
        gl.FramebufferRenderbuffer((FramebufferTarget)side, (FramebufferAttachment)at, RenderbufferTarget.Renderbuffer, renderbuffer);

    /// <summary>Gives <paramref name="renderbuffer"/> storage of <paramref name="width"/> x <paramref name="height"/>, with <paramref name="samples"/> samples a pixel (0: plain).</summary>
    internal void AllocateBuffer(uint renderbuffer, StorageFormat format, int width, int height, int samples = 0)
    {
        gl.BindRenderbuffer(RenderbufferTarget.Renderbuffer, renderbuffer);
        if (samples > 0)
            gl.RenderbufferStorageMultisample(RenderbufferTarget.Renderbuffer, (uint)samples, (InternalFormat)format, (uint)width, (uint)height);
        else
            gl.RenderbufferStorage(RenderbufferTarget.Renderbuffer, (InternalFormat)format, (uint)width, (uint)height);
    }

    /// <summary>The bound framebuffer draws and reads no colour: a target of depth alone.</summary>
    internal void DrawNoColour()
    {
        gl.DrawBuffer(DrawBufferMode.None);
        gl.ReadBuffer(ReadBufferMode.None);
    }

    /// <summary>The bound framebuffer draws into its first <paramref name="count"/> colour targets.</summary>
    internal void DrawColourTargets(int count)
    {
        Span<DrawBufferMode> buffers = stackalloc DrawBufferMode[Math.Max(1, count)];
        for (int i = 0; i < buffers.Length; i++)
            buffers[i] = DrawBufferMode.ColorAttachment0 + i;
        gl.DrawBuffers((uint)count, buffers);
    }

    /// <summary>Why the bound framebuffer cannot be drawn into, in the device's words; null when it can.</summary>
    internal string? Incomplete()
    {
        GLEnum status = gl.CheckFramebufferStatus(FramebufferTarget.Framebuffer);
        return status == GLEnum.FramebufferComplete ? null : status.ToString();
    }

    /// <summary>
    /// Copies a rectangle of the read framebuffer into one of the draw framebuffer, as bound; the planes asked for,
    /// scaled with <paramref name="smooth"/> filtering or by nearest pixel. A destination upside down turns the rows.
    /// </summary>
    internal void Blit(int sx0, int sy0, int sx1, int sy1, int dx0, int dy0, int dx1, int dy1, TargetPlanes planes, bool smooth = false) =>
        gl.BlitFramebuffer(sx0, sy0, sx1, sy1, dx0, dy0, dx1, dy1, (ClearBufferMask)planes,
            smooth ? BlitFramebufferFilter.Linear : BlitFramebufferFilter.Nearest);

    /// <summary>Copies texels from one image to another without a framebuffer (a render buffer is an image too).</summary>
    internal void CopyImage(uint from, TextureBinding fromKind, int fromMip, int sx, int sy, int sz,
        uint to, TextureBinding toKind, int toMip, int dx, int dy, int dz, int width, int height, int depth) =>
        gl.CopyImageSubData(from, (CopyImageSubDataTarget)fromKind, fromMip, sx, sy, sz, to, (CopyImageSubDataTarget)toKind, toMip,
            dx, dy, dz, (uint)width, (uint)height, (uint)depth);

    internal void SetViewport(int x, int y, int width, int height) => gl.Viewport(x, y, (uint)Math.Max(0, width), (uint)Math.Max(0, height));

    /// <summary>The rectangle the scissor test keeps, when it is on.</summary>
    internal void SetScissorRect(int x, int y, int width, int height) => gl.Scissor(x, y, (uint)Math.Max(0, width), (uint)Math.Max(0, height));

    /// <summary>Turns the scissor test off for a clear or copy of the whole target; true when it was on, for <see cref="ResumeScissor"/>.</summary>
    internal bool SuspendScissor()
    {
        bool on = gl.IsEnabled(EnableCap.ScissorTest);
        if (on)
            gl.Disable(EnableCap.ScissorTest);
        return on;
    }

    internal void ResumeScissor(bool wasOn)
    {
        if (wasOn)
            gl.Enable(EnableCap.ScissorTest);
    }

    /// <summary>
    /// Clears the planes asked for of the bound target within the scissor: colour to <paramref name="colour"/>, depth
    /// to <paramref name="depth"/> (0 to 1), stencil to <paramref name="stencil"/>. The write masks must be open.
    /// </summary>
    internal void Clear(TargetPlanes planes, Color colour, float depth, int stencil)
    {
        if ((planes & TargetPlanes.Colour) != 0)
            gl.ClearColor(colour.r, colour.g, colour.b, colour.a);
        if ((planes & TargetPlanes.Depth) != 0)
            gl.ClearDepth(depth);
        if ((planes & TargetPlanes.Stencil) != 0)
            gl.ClearStencil(stencil);
        if (planes != TargetPlanes.None)
            gl.Clear((ClearBufferMask)planes);
    }

    /// <summary>Clears colour target <paramref name="index"/> of the bound framebuffer alone to <paramref name="colour"/>.</summary>
    internal void ClearColourTarget(int index, Color colour)
    {
        float* rgba = stackalloc float[4] { colour.r, colour.g, colour.b, colour.a };
        gl.ClearBuffer(BufferKind.Color, index, rgba);
    }

    /// <summary>Reads a rectangle of the read framebuffer's colour as RGBA floats, rows from the bottom, into <paramref name="into"/>.</summary>
    internal void ReadColours(int x, int y, int width, int height, Span<Color> into)
    {
        gl.PixelStore(PixelStoreParameter.PackAlignment, 4);
        fixed (Color* p = into)
            gl.ReadPixels(x, y, (uint)width, (uint)height, GlPixelFormat.Rgba, PixelType.Float, p);
    }

    /// <summary>Reads a rectangle of the read framebuffer's colour as RGBA bytes, rows from the bottom, into <paramref name="into"/>.</summary>
    internal void ReadBytes(int x, int y, int width, int height, Span<byte> into)
    {
        gl.PixelStore(PixelStoreParameter.PackAlignment, 1);
        gl.ReadPixels(x, y, (uint)width, (uint)height, GlPixelFormat.Rgba, PixelType.UnsignedByte, into);
    }

    /// <summary>Takes the first error the device has noted since it was last asked; true when there was one (something was refused).</summary>
    internal bool TakeError() => gl.GetError() != GLEnum.NoError;
}
