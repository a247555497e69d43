using System;

namespace KilnEngine;

internal sealed unsafe partial class Gpu
{
    /// <summary>Binds <paramref name="framebuffer"/> (0 the window) for reading, drawing or both, past the bindings the device keeps.</summary>
    internal void BindTarget(BoundTarget side, uint framebuffer)
    {
        gl.BindFramebuffer((uint)side, framebuffer);
        if (side != BoundTarget.Reading)
            BoundDrawFramebuffer = uint.MaxValue;
    }

    /// <summary>Binds the framebuffer that copies and reads of pixels read from (0 the window).</summary>
    internal void BindReadTarget(uint framebuffer) => gl.BindFramebuffer(Gl.ReadFramebuffer, framebuffer);

    /// <summary>Attaches level <paramref name="mip"/> of a texture (of a cube, one face) to the bound framebuffer; name 0 detaches.</summary>
    internal void AttachTexture(BoundTarget side, TargetAttachment at, TextureBinding kind, uint name, int mip) =>
        gl.FramebufferTexture2D((uint)side, (uint)at, (uint)kind, name, mip);

    /// <summary>Attaches colour target <paramref name="index"/> of the bound framebuffer.</summary>
    internal void AttachColour(BoundTarget side, int index, TextureBinding kind, uint name, int mip) =>
        gl.FramebufferTexture2D((uint)side, Gl.ColorAttachment0 + (uint)index, (uint)kind, name, mip);

    /// <summary>Attaches one layer (a slice of an array or a volume) of level <paramref name="mip"/>.</summary>
    internal void AttachLayer(BoundTarget side, TargetAttachment at, uint name, int mip, int layer) =>
        gl.FramebufferTextureLayer((uint)side, (uint)at, name, mip, layer);

    /// <summary>Attaches a render buffer; 0 detaches.</summary>
    internal void AttachBuffer(BoundTarget side, TargetAttachment at, uint renderbuffer) =>
        gl.FramebufferRenderbuffer((uint)side, (uint)at, Gl.Renderbuffer, renderbuffer);

    /// <summary>Gives <paramref name="renderbuffer"/> storage of <paramref name="width"/> x <paramref name="height"/>, with <paramref name="samples"/> samples a pixel (0: plain).</summary>
    internal void AllocateBuffer(uint renderbuffer, StorageFormat format, int width, int height, int samples = 0)
    {
        gl.BindRenderbuffer(Gl.Renderbuffer, renderbuffer);
        if (samples > 0)
            gl.RenderbufferStorageMultisample(Gl.Renderbuffer, (uint)samples, (uint)format, (uint)width, (uint)height);
        else
            gl.RenderbufferStorage(Gl.Renderbuffer, (uint)format, (uint)width, (uint)height);
    }

    /// <summary>The bound framebuffer draws and reads no colour: a target of depth alone.</summary>
    internal void DrawNoColour()
    {
        gl.DrawBuffer(Gl.None);
        gl.ReadBuffer(Gl.None);
    }

    /// <summary>The bound framebuffer draws into its first <paramref name="count"/> colour targets.</summary>
    internal void DrawColourTargets(int count)
    {
        Span<uint> buffers = stackalloc uint[Math.Max(1, count)];
        for (int i = 0; i < buffers.Length; i++)
            buffers[i] = Gl.ColorAttachment0 + (uint)i;
        gl.DrawBuffers((uint)count, buffers);
    }

    /// <summary>Why the bound framebuffer cannot be drawn into, in the device's words; null when it can.</summary>
    internal string? Incomplete()
    {
        uint status = gl.CheckFramebufferStatus(Gl.Framebuffer);
        return status == Gl.FramebufferComplete ? null : Gl.NameOf(status);
    }

    /// <summary>
    /// Copies a rectangle of the read framebuffer into one of the draw framebuffer, as bound; the planes asked for,
    /// scaled with <paramref name="smooth"/> filtering or by nearest pixel. A destination upside down turns the rows.
    /// </summary>
    internal void Blit(int sx0, int sy0, int sx1, int sy1, int dx0, int dy0, int dx1, int dy1, TargetPlanes planes, bool smooth = false) =>
        gl.BlitFramebuffer(sx0, sy0, sx1, sy1, dx0, dy0, dx1, dy1, (uint)planes,
            smooth ? Gl.Linear : Gl.Nearest);

    /// <summary>Copies texels from one image to another without a framebuffer (a render buffer is an image too).</summary>
    internal void CopyImage(uint from, TextureBinding fromKind, int fromMip, int sx, int sy, int sz,
        uint to, TextureBinding toKind, int toMip, int dx, int dy, int dz, int width, int height, int depth) =>
        gl.CopyImageSubData(from, (uint)fromKind, fromMip, sx, sy, sz, to, (uint)toKind, toMip,
            dx, dy, dz, (uint)width, (uint)height, (uint)depth);

    internal void SetViewport(int x, int y, int width, int height) => gl.Viewport(x, y, (uint)Math.Max(0, width), (uint)Math.Max(0, height));

    /// <summary>The rectangle the scissor test keeps, when it is on.</summary>
    internal void SetScissorRect(int x, int y, int width, int height) => gl.Scissor(x, y, (uint)Math.Max(0, width), (uint)Math.Max(0, height));

    /// <summary>Turns the scissor test off for a clear or copy of the whole target; true when it was on, for <see cref="ResumeScissor"/>.</summary>
    internal bool SuspendScissor()
    {
        bool on = gl.IsEnabled(Gl.ScissorTest);
        if (on)
            gl.Disable(Gl.ScissorTest);
        return on;
    }

    internal void ResumeScissor(bool wasOn)
    {
        if (wasOn)
            gl.Enable(Gl.ScissorTest);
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
            gl.Clear((uint)planes);
    }

    /// <summary>Clears colour target <paramref name="index"/> of the bound framebuffer alone to <paramref name="colour"/>.</summary>
    internal void ClearColourTarget(int index, Color colour)
    {
        float* rgba = stackalloc float[4] { colour.r, colour.g, colour.b, colour.a };
        gl.ClearBuffer(Gl.ColorBuffer, index, rgba);
    }

    /// <summary>Reads a rectangle of the read framebuffer's colour as RGBA floats, rows from the bottom, into <paramref name="into"/>.</summary>
    internal void ReadColours(int x, int y, int width, int height, Span<Color> into)
    {
        gl.PixelStore(Gl.PackAlignment, 4);
        fixed (Color* p = into)
            gl.ReadPixels(x, y, (uint)width, (uint)height, Gl.Rgba, Gl.Float, p);
    }

    /// <summary>Reads a rectangle of the read framebuffer's colour as RGBA bytes, rows from the bottom, into <paramref name="into"/>.</summary>
    internal void ReadBytes(int x, int y, int width, int height, Span<byte> into)
    {
        gl.PixelStore(Gl.PackAlignment, 1);
        gl.ReadPixels(x, y, (uint)width, (uint)height, Gl.Rgba, Gl.UnsignedByte, into);
    }

    /// <summary>Takes the first error the device has noted since it was last asked; true when there was one (something was refused).</summary>
    internal bool TakeError() => gl.GetError() != Gl.NoError;
}
