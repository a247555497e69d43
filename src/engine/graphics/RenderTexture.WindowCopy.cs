using System;
using System.Diagnostics;

namespace KilnEngine;

public partial class RenderTexture
{
    internal static new Kept State => AreaState<GraphicsState>.Current.RenderTexture;

    bool colourOnFirstRead;
    // The window as a memory copy leaves it: its rows in the window's order, so upside down as a texture, and
    // stored blue first like the window. The texture's own colour is turned upright from it when first read.
    uint turnedColour, turnedFramebuffer;
    bool colourWaits;

    /// <summary>What RenderTexture keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal new sealed partial class Kept
    {
        // Whether the device copies the window at memory speed into a picture that keeps its rows and channel order,
        // against a copy into an upright texture: measured once in each context.
        public Gpu? measuredOn;
        public bool windowCopiesAtMemorySpeed;
    }

    /// <summary>
    /// A copy of the whole window into this target is taken into a picture of the engine's own, which a device that
    /// stores the window top row first fills at memory speed, and turned upright into the texture only when
    /// something first reads it: a draw, blit or copy from it, a draw into it, its pixels, mips or native name. A
    /// copy that the next one replaces before anything read it is never turned. Whatever reads it sees the pixels of
    /// a plain copy. Once its native name has been handed out, native code may read it unseen, so every copy then
    /// goes upright at once.
    /// </summary>
    public bool ColourOnFirstRead
    {
        get => colourOnFirstRead;
        set { ThrowIfDestroyed(); colourOnFirstRead = value; }
    }

    /// <summary>True while the last copy of the window waits to be turned into the texture.</summary>
    internal bool ColourWaits => colourWaits;

    /// <summary>Forgets a waiting copy of the window, for a write that replaces the whole texture.</summary>
    internal void DropWaitingColour() => colourWaits = false;

    /// <summary>
    /// Takes the whole window (<paramref name="width"/> x <paramref name="height"/>) as a memory copy, to be turned
    /// upright on first read; false when this target or the device does not allow it, and nothing was done.
    /// </summary>
    internal bool KeepWindow(Gpu gl, int width, int height)
    {
        // A target bound for drawing takes the copy upright: the draws that follow land on it.
        if (!colourOnFirstRead || NativePointerGiven || RenderTargets.DrawsInto(this) || width != this.width || height != this.height || colorFormat != PixelFormat.R8G8B8A8_UNorm
            || dimension != TextureShape.Tex2D || antiAliasing != 1 || mipCount != 1)
            return false;
        if (!ReferenceEquals(State.measuredOn, gl))
        {
            // The target holds a plain copy once measured, so this frame's copy is done either way.
            State.windowCopiesAtMemorySpeed = MeasureWindowCopy(gl, width, height);
            State.measuredOn = gl;
            return true;
        }
        if (!State.windowCopiesAtMemorySpeed)
            return false;
        TakeWindow(gl, width, height);
        return true;
    }

    void TakeWindow(Gpu gl, int width, int height)
    {
        // The copy replaces the last one whole: what waited is not turned.
        colourWaits = false;
        if (!created)
            Bind(gl, 0);
        if (turnedFramebuffer == 0)
            MakeTurnedPicture(gl);
        gl.BindReadTarget(0);
        gl.BindTarget(BoundTarget.Drawing, turnedFramebuffer);
        RenderState.Scissor(gl, false);
        gl.Blit(0, 0, width, height, 0, height, width, 0, TargetPlanes.Colour);
        GraphicsDevice.CheckErrors(gl, "Copying the window");
        GraphicsDevice.FramebufferChanged();
        colourWaits = true;
    }

    // Unsized RGBA with blue-first data is the one texture the device stores in the window's channel order.
    void MakeTurnedPicture(Gpu gl)
    {
        turnedColour = DeviceObjects.Create(gl, DeviceObjectKind.Texture);
        GraphicsDevice.BindTexture(gl, 0, TextureBinding.Texture2D, turnedColour);
        gl.SetNearestFilter(TextureBinding.Texture2D);
        gl.SetLevelCount(TextureBinding.Texture2D, 0);
        gl.UploadLevel(TextureBinding.Texture2D, 0, StorageFormat.Rgba, width, height, ChannelOrder.Bgra, ChannelType.UnsignedByte,
            ReadOnlySpan<byte>.Empty);
        GraphicsDevice.BindTexture(gl, 0, BindingTarget, glName);
        turnedFramebuffer = DeviceObjects.Create(gl, DeviceObjectKind.Framebuffer);
        gl.BindTarget(BoundTarget.Both, turnedFramebuffer);
        gl.AttachTexture(BoundTarget.Both, TargetAttachment.Colour0, TextureBinding.Texture2D, turnedColour, 0);
        RequireComplete(gl);
        GraphicsDevice.FramebufferChanged();
    }

    /// <summary>Binds this target's framebuffer for drawing, with level 0 of its colour attached.</summary>
    void DrawIntoLevelZero(Gpu gl)
    {
        GraphicsDevice.BindDrawFramebuffer(gl, framebuffer);
        if (attachedMip != 0)
        {
            gl.AttachTexture(BoundTarget.Both, TargetAttachment.Colour0, TextureBinding.Texture2D, glName, 0);
            attachedMip = 0;
            attachedFace = -1;
            attachedSlice = 0;
        }
    }

    /// <summary>Turns the waiting copy of the window upright into level 0: a same-size copy, each pixel taken whole.</summary>
    void TurnUpright(Gpu gl)
    {
        colourWaits = false;
        DrawIntoLevelZero(gl);
        gl.BindReadTarget(turnedFramebuffer);
        // The turn may come in the middle of a draw that samples this texture under a scissor: that stays as it was.
        bool scissor = gl.SuspendScissor();
        gl.Blit(0, 0, width, height, 0, height, width, 0, TargetPlanes.Colour);
        gl.ResumeScissor(scissor);
        GraphicsDevice.CheckErrors(gl, $"Turning the window's copy into {this}");
        GraphicsDevice.FramebufferChanged();
        RenderTargets.Rebind(gl);
    }

    void DeleteTurnedPicture()
    {
        DeviceObjects.Delete(glOwner, DeviceObjectKind.Framebuffer, ref turnedFramebuffer);
        DeviceObjects.Delete(glOwner, DeviceObjectKind.Texture, ref turnedColour);
        colourWaits = false;
    }

    /// <summary>
    /// True when the memory copy takes at most half the time of a plain copy into this target, each the best of
    /// three; the target is left holding a plain copy of the window.
    /// </summary>
    bool MeasureWindowCopy(Gpu gl, int width, int height)
    {
        long memory = long.MaxValue, plain = long.MaxValue;
        for (int i = 0; i < 3; i++)
        {
            gl.Finish();
            long start = Stopwatch.GetTimestamp();
            TakeWindow(gl, width, height);
            gl.Finish();
            memory = Math.Min(memory, Stopwatch.GetTimestamp() - start);
            colourWaits = false;
            start = Stopwatch.GetTimestamp();
            CopyWindowUpright(gl, width, height);
            gl.Finish();
            plain = Math.Min(plain, Stopwatch.GetTimestamp() - start);
        }
        RenderTargets.Rebind(gl);
        return memory * 2 <= plain;
    }

    void CopyWindowUpright(Gpu gl, int width, int height)
    {
        DrawIntoLevelZero(gl);
        gl.BindReadTarget(0);
        RenderState.Scissor(gl, false);
        gl.Blit(0, 0, width, height, 0, 0, width, height, TargetPlanes.Colour);
        GraphicsDevice.CheckErrors(gl, $"Copying the window into {this}");
        GraphicsDevice.FramebufferChanged();
    }

    /// <summary>Sets the measure's outcome for this context without measuring.</summary>
    internal static void SetWindowCopyAtMemorySpeed(Gpu gl, bool atMemorySpeed)
    {
        State.measuredOn = gl;
        State.windowCopiesAtMemorySpeed = atMemorySpeed;
    }
}
