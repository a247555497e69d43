using System;

namespace KilnEngine;

/// <summary>
/// Where draws go: the active render texture (with its mip level, face and slice), or else the camera target,
/// which is an off-screen render texture when one is set and the window's back buffer otherwise. Also the
/// viewport and scissor of the active target.
/// </summary>
public static class RenderTargets
{
    internal const nint ColorBufferTag = 1;
    internal const nint DepthBufferTag = 2;

    /// <summary>What draws go to, and what the window owes, as graphics' part of one engine run.</summary>
    internal sealed class Kept : IDisposable
    {
        public RenderTexture? Active;
        public int ActiveMip;
        public CubeMapFace ActiveFace = CubeMapFace.Unknown;
        public int ActiveSlice;
        public RenderTexture[]? Multiple;
        public RenderTexture? MultipleDepth;
        public uint MultipleFramebuffer;
        public Gpu? MultipleOwner;
        public Rect Viewport;
        public bool ViewportIsFull = true;
        public RenderTexture? CameraTarget;
        // The window's depth and stencil as its last whole clears left them, not sent yet: no 2D draw tests or writes
        // them, so most frames never need them. They are sent before anything sees them (a draw that tests or writes
        // depth, a clear of part of them, a copy of the depth, native code). Showing the frame keeps them owed: a
        // frame that does not clear the depth again sees it as the last clear left it.
        public bool WindowDepthOwed, OwesDepth, OwesStencil;
        public float OwedDepth = 1f;
        public int OwedStencil;
        // The colour every pixel of the window holds, while nothing has changed a pixel since the whole colour clear
        // that gave it; a draw over such pixels can take a cheaper form that gives the same result.
        public bool WindowColourKnown;
        public Color WindowColour;
        public Rect Scissor;

        /// <summary>The framebuffer of several targets together goes with the run that made it.</summary>
        public void Dispose() => DeviceObjects.Delete(MultipleOwner, DeviceObjectKind.Framebuffer, ref MultipleFramebuffer);
    }

    static Kept State => AreaState<GraphicsState>.Current.RenderTargets;


    /// <summary>The render texture draws go to; null while they go to the camera target.</summary>
    public static RenderTexture? ActiveTexture => State.Active is { IsAlive: true } active ? active : null;

    public static int ActiveMipLevel => State.ActiveMip;
    public static CubeMapFace ActiveFace => State.ActiveFace;
    public static int ActiveSlice => State.ActiveSlice;

    /// <summary>The colour targets draws go to together, with <see cref="ActiveTargetsDepth"/>; null while they go to one.</summary>
    internal static RenderTexture[]? ActiveTargets => State.Multiple;

    /// <summary>True while draws go into <paramref name="target"/>, alone or as one of several targets.</summary>
    internal static bool DrawsInto(RenderTexture target) =>
        ReferenceEquals(ActiveTexture, target) || State.Multiple is not null && Array.IndexOf(State.Multiple, target) >= 0;

    internal static RenderTexture? ActiveTargetsDepth => State.MultipleDepth;

    /// <summary>The off-screen target cameras draw into and the frame is shown from; null draws straight to the window.</summary>
    public static RenderTexture? CameraTarget { get => State.CameraTarget; set => State.CameraTarget = value; }

    internal static void ForgetActive()
    {
        State.Active = null;
        State.Multiple = null;
    }

    /// <summary>
    /// Before a draw or clear into the bound target: while that is the window, the frame it still holds waiting to be
    /// shown is shown first, so that nothing lands on it.
    /// </summary>
    internal static void BeforeDrawing()
    {
        if (State.Active is null && State.Multiple is null)
            Window.Main?.ShowWaitingFrame();
    }

    /// <summary>Draws go to <paramref name="target"/> (null: the camera target) from now on, with a full viewport.</summary>
    public static void SetTarget(RenderTexture? target, int mipLevel, CubeMapFace face, int depthSlice)
    {
        target?.ThrowIfDestroyed();
        Gpu gl = GraphicsDevice.Require("Setting the render target");
        if (target is not null)
            target.BindAsTarget(gl, mipLevel, face, depthSlice);
        State.Active = target;
        State.ActiveMip = mipLevel;
        State.ActiveFace = face;
        State.ActiveSlice = depthSlice;
        State.Multiple = null;
        if (target is null)
            BindCameraTarget(gl);
        FullViewport(gl);
    }

    /// <summary>
    /// Draws go again where they went when <see cref="ActiveTexture"/>, <see cref="ActiveTargets"/> and the rest were
    /// read: to those several targets together while they all live, else to the one (gone: the camera target).
    /// </summary>
    internal static void SetAgain(RenderTexture? target, RenderTexture[]? targets, RenderTexture? targetsDepth, int mipLevel, CubeMapFace face, int depthSlice)
    {
        if (targets is not null && AllAlive(targets) && targetsDepth is null or { IsAlive: true })
        {
            SetTargets(targets, targetsDepth, mipLevel, face, depthSlice);
            return;
        }
        if (target is not { IsAlive: true })
            SetTarget(null, 0, CubeMapFace.Unknown, 0);
        else
            SetTarget(target, mipLevel, face, depthSlice);
    }

    static bool AllAlive(RenderTexture[] targets)
    {
        foreach (RenderTexture t in targets)
        {
            if (!t.IsAlive)
                return false;
        }
        return true;
    }

    /// <summary>Several colour targets with one depth target; all must share a size.</summary>
    public static void SetTargets(ReadOnlySpan<RenderTexture> colors, RenderTexture? depth, int mipLevel, CubeMapFace face, int depthSlice)
    {
        if (colors.Length == 0)
            throw new ArgumentException("Several render targets need at least one colour target.", nameof(colors));
        // The device's limits are known once its context has been asked for.
        Gpu gl = GraphicsDevice.Require("Setting the render targets");
        if (colors.Length > GraphicsDevice.MaxRenderTargets)
            throw new ArgumentException($"This device draws into at most {GraphicsDevice.MaxRenderTargets} colour targets at once, not {colors.Length}.", nameof(colors));
        if (colors.Length == 1 && (depth is null || depth == colors[0]))
        {
            SetTarget(colors[0], mipLevel, face, depthSlice);
            return;
        }
        // Every target is checked before the framebuffer is touched: a refused call leaves the device as it was.
        for (int i = 0; i < colors.Length; i++)
        {
            RenderTexture c = colors[i] ?? throw new ArgumentNullException(nameof(colors), $"Colour target {i} is missing.");
            c.ThrowIfDestroyed();
            if (c.Width != colors[0].Width || c.Height != colors[0].Height)
                throw new ArgumentException($"All render targets must share a size: {c} is {c.Width} x {c.Height}, the first {colors[0].Width} x {colors[0].Height}.");
            c.RequireTargetPart(mipLevel, face, depthSlice);
        }
        if (depth is not null && depth.ColorFormat == PixelFormat.None)
        {
            depth.ThrowIfDestroyed();
            depth.RequireTargetPart(mipLevel, CubeMapFace.Unknown, -1);
        }
        if (State.MultipleFramebuffer != 0 && !ReferenceEquals(State.MultipleOwner, gl))
            DeviceObjects.Delete(State.MultipleOwner, DeviceObjectKind.Framebuffer, ref State.MultipleFramebuffer);
        if (State.MultipleFramebuffer == 0)
        {
            State.MultipleFramebuffer = DeviceObjects.Create(gl, DeviceObjectKind.Framebuffer);
            State.MultipleOwner = gl;
        }
        GraphicsDevice.BindDrawFramebuffer(gl, State.MultipleFramebuffer);
        for (int i = 0; i < colors.Length; i++)
        {
            RenderTexture c = colors[i];
            c.Bind(gl, 0);
            GraphicsDevice.BindDrawFramebuffer(gl, State.MultipleFramebuffer);
            // A cube draws into one face and an array or volume into one slice, as a single target does.
            if (c.Dimension == TextureShape.Cube && c.BindingTarget != TextureBinding.Texture2DMultisample)
                gl.AttachColour(BoundTarget.Both, i, TextureBinding.TextureCubeMapPositiveX + Math.Max(0, (int)face), c.glName, mipLevel);
            else if (c.Dimension is TextureShape.Tex2DArray or TextureShape.Tex3D && c.BindingTarget != TextureBinding.Texture2DMultisample)
                gl.AttachLayer(BoundTarget.Both, TargetAttachment.Colour0 + i, c.glName, mipLevel, Math.Max(0, depthSlice));
            else
            {
                TextureBinding colourTarget = c.BindingTarget == TextureBinding.Texture2DMultisample ? TextureBinding.Texture2DMultisample : TextureBinding.Texture2D;
                gl.AttachColour(BoundTarget.Both, i, colourTarget, c.glName, mipLevel);
            }
        }
        for (int i = colors.Length; i < GraphicsDevice.MaxRenderTargets; i++)
            gl.AttachColour(BoundTarget.Both, i, TextureBinding.Texture2D, 0, 0);
        gl.AttachTexture(BoundTarget.Both, TargetAttachment.DepthStencil, TextureBinding.Texture2D, 0, 0);
        // The depth may be a depth-only texture or the depth buffer of another colour target.
        if (depth is not null)
        {
            depth.ThrowIfDestroyed();
            depth.Bind(gl, 0);
            depth.MakeWaitingDepth(gl);
            GraphicsDevice.BindDrawFramebuffer(gl, State.MultipleFramebuffer);
            depth.AttachDepth(gl, mipLevel);
        }
        gl.DrawColourTargets(colors.Length);
        if (gl.Incomplete() is { } status)
            throw new InvalidOperationException($"These {colors.Length} render targets cannot be drawn into together ({status}).");
        State.Multiple = colors.ToArray();
        State.MultipleDepth = depth;
        State.Active = colors[0];
        State.ActiveMip = mipLevel;
        State.ActiveFace = face;
        State.ActiveSlice = depthSlice;
        FullViewport(gl);
    }

    static (int, int) BindCameraTarget(Gpu gl)
    {
        if (CameraTarget is { IsAlive: true } target)
            return target.BindAsTarget(gl, 0, CubeMapFace.Unknown, 0);
        GraphicsDevice.BindDrawFramebuffer(gl, 0);
        Window? window = Window.Main;
        return window is null ? (1, 1) : (Math.Max(1, window.Width), Math.Max(1, window.Height));
    }

    /// <summary>Binds the window's own framebuffer for work on the window alone (its clear), whatever draws go to.</summary>
    internal static void BindWindow(Gpu gl) => GraphicsDevice.BindDrawFramebuffer(gl, 0);

    /// <summary>After work on the window alone: the active target bound again, where it is not bound already.</summary>
    internal static void BindActive(Gpu gl)
    {
        if (State.Multiple is not null && State.MultipleFramebuffer != 0)
            GraphicsDevice.BindDrawFramebuffer(gl, State.MultipleFramebuffer);
        else if (ActiveTexture is { } rt)
            rt.BindAsTarget(gl, State.ActiveMip, State.ActiveFace, State.ActiveSlice);
        else
            BindCameraTarget(gl);
    }

    /// <summary>Binds the active target again, after something bound another framebuffer.</summary>
    internal static void Rebind(Gpu gl)
    {
        GraphicsDevice.FramebufferChanged();
        BindActive(gl);
        ApplyViewport(gl);
    }

    /// <summary>
    /// The framebuffer the bound target draws through and the format of its depth, for copying that depth; false when
    /// the target has none to copy (no depth, a level or slice other than the first, or a window without depth).
    /// <paramref name="multisampled"/> says that the depth is in samples, which a copy can only take from where it
    /// lies, not moved.
    /// </summary>
    internal static bool ActiveDepth(Gpu gl, out uint framebuffer, out PixelFormat format, out bool multisampled)
    {
        framebuffer = 0;
        format = PixelFormat.None;
        multisampled = false;
        if (State.Multiple is not null)
        {
            if (State.MultipleDepth is not { IsAlive: true } depth || State.ActiveMip != 0 || State.MultipleFramebuffer == 0)
                return false;
            framebuffer = State.MultipleFramebuffer;
            format = depth.DepthStencilFormat;
            multisampled = depth.AntiAliasing > 1;
            return format != PixelFormat.None;
        }
        RenderTexture? target = ActiveTexture ?? (CameraTarget is { IsAlive: true } camera ? camera : null);
        if (target is not null)
        {
            if (State.ActiveMip == 0 && State.ActiveSlice <= 0)
                target.MakeWaitingDepth(gl);
            multisampled = target.AntiAliasing > 1;
            return State.ActiveMip == 0 && State.ActiveSlice <= 0 && target.DepthOfLevel0(out framebuffer, out format);
        }
        format = GraphicsDevice.WindowDepthFormat(gl);
        PayWindowDepth(gl);
        return format != PixelFormat.None;
    }

    /// <summary>The single target draws go to now, at level 0, when its depth waits for its first use.</summary>
    static RenderTexture? WaitingDepth()
    {
        if (State.Multiple is not null || State.ActiveMip != 0 || State.ActiveSlice > 0)
            return null;
        RenderTexture? target = ActiveTexture ?? (CameraTarget is { IsAlive: true } camera ? camera : null);
        return target is { DepthWaits: true } ? target : null;
    }

    /// <summary>Before GL work the engine cannot see into, such as native code's: makes the bound target's waiting depth.</summary>
    internal static void MakeWaitingDepth(Gpu gl)
    {
        KeepReadDepth(gl);
        WaitingDepth()?.MakeWaitingDepth(gl);
    }

    /// <summary>
    /// Before something may write the bound target's depth or stencil: a target that draws its depth into a texture
    /// shaders now read takes that depth back into its own buffer first, so that what they read does not change.
    /// </summary>
    static void KeepReadDepth(Gpu gl)
    {
        if (ActiveDepthOwner is { DepthStandInRead: true } target)
            target.KeepOwnDepth(gl, carryOver: true);
    }

    /// <summary>Before a draw with this depth test and write: makes the bound target's waiting depth if the draw would see it.</summary>
    internal static void BeforeDepthUse(Gpu gl, DepthTest test, bool write)
    {
        if (write)
            KeepReadDepth(gl);
        if (WaitingDepth() is { } target && target.DepthMatters(test, write))
            target.MakeWaitingDepth(gl);
        else if (State.WindowDepthOwed && DrawsToWindow)
            PayWindowDepth(gl);
    }

    /// <summary>True while draws go to the window itself.</summary>
    static bool DrawsToWindow => State.Multiple is null && ActiveTexture is null && CameraTarget is not { IsAlive: true };

    /// <summary>
    /// Takes the frame's clear of the window's depth (to far) and stencil (to 0) as owed instead of sending it. False,
    /// and nothing owed, unless draws go to the window and the scissor is known to be off: that clear is sent then.
    /// </summary>
    internal static bool OweWholeWindowClear(bool depth, bool stencil)
    {
        if (!DrawsToWindow || RenderState.ScissorMayBeOn)
            return false;
        OweWindowClear(depth, 1f, stencil, 0);
        return true;
    }

    /// <summary>Takes a clear of the whole window's depth and stencil as owed instead of sending it.</summary>
    static void OweWindowClear(bool depth, float depthValue, bool stencil, int stencilValue)
    {
        if (depth)
            (State.OwesDepth, State.OwedDepth) = (true, Math.Clamp(depthValue, 0f, 1f));
        if (stencil)
            (State.OwesStencil, State.OwedStencil) = (true, stencilValue);
        State.WindowDepthOwed |= depth || stencil;
    }

    /// <summary>True while the window owes a clear of its depth or stencil.</summary>
    internal static bool WindowDepthOwed => State.WindowDepthOwed;

    /// <summary>Sends the window's owed clears of depth and stencil, to the whole window, then binds the active target again.</summary>
    internal static void PayWindowDepth(Gpu gl)
    {
        if (!State.WindowDepthOwed)
            return;
        State.WindowDepthOwed = false;
        TargetPlanes planes = (State.OwesDepth ? TargetPlanes.Depth : 0) | (State.OwesStencil ? TargetPlanes.Stencil : 0);
        State.OwesDepth = State.OwesStencil = false;
        GraphicsDevice.BindDrawFramebuffer(gl, 0);
        bool suspended = gl.SuspendScissor();
        RenderState.OpenForClear(gl);
        gl.Clear(planes, default, State.OwedDepth, State.OwedStencil);
        gl.ResumeScissor(suspended);
        Rebind(gl);
    }

    /// <summary>The frame was shown: the window's colour is not known any more.</summary>
    internal static void WindowColourShown() => State.WindowColourKnown = false;

    /// <summary>The device starts afresh: what the window owed is never seen.</summary>
    internal static void ForgetWindowContents()
    {
        State.WindowDepthOwed = State.OwesDepth = State.OwesStencil = false;
        State.WindowColourKnown = false;
    }

    /// <summary>The window's planes were cleared behind the owed clears: those planes owe nothing now.</summary>
    internal static void WindowPlanesCleared(bool colour, bool depth, bool stencil)
    {
        if (colour)
            State.WindowColourKnown = false;
        State.OwesDepth &= !depth;
        State.OwesStencil &= !stencil;
        State.WindowDepthOwed = State.OwesDepth || State.OwesStencil;
    }

    /// <summary>Something may have written pixels of the window's colour.</summary>
    internal static void WindowColourChanged() => State.WindowColourKnown = false;

    /// <summary>The window's whole colour was cleared to <paramref name="color"/> (as stored).</summary>
    internal static void WindowCleared(Color color) => (State.WindowColourKnown, State.WindowColour) = (true, color);

    /// <summary>True while draws go to the window and every pixel of it holds opaque black, untouched since it was cleared.</summary>
    internal static bool WindowIsOpaqueBlack =>
        State.WindowColourKnown && DrawsToWindow && State.WindowColour is { r: 0f, g: 0f, b: 0f, a: 1f };

    /// <summary>The render texture whose depth <see cref="ActiveDepth"/> finds; null for the window.</summary>
    internal static RenderTexture? ActiveDepthOwner =>
        State.Multiple is not null ? State.MultipleDepth : ActiveTexture ?? (CameraTarget is { IsAlive: true } camera ? camera : null);

    /// <summary>True while the viewport is the whole of the active target.</summary>
    internal static bool ViewportIsWhole => State.ViewportIsFull;

    /// <summary>The pixel size of the active target.</summary>
    public static (int Width, int Height) ActiveSize()
    {
        if (ActiveTexture is { } rt)
            return (Math.Max(1, rt.Width >> State.ActiveMip), Math.Max(1, rt.Height >> State.ActiveMip));
        if (CameraTarget is { IsAlive: true } target)
            return (target.Width, target.Height);
        Window? window = Window.Main;
        return window is null ? (1, 1) : (Math.Max(1, window.Width), Math.Max(1, window.Height));
    }

    /// <summary>The viewport in pixels of the active target, bottom-left origin.</summary>
    public static Rect Viewport
    {
        get
        {
            if (!State.ViewportIsFull)
                return State.Viewport;
            (int w, int h) = ActiveSize();
            return new Rect { width = w, height = h };
        }
    }

    public static void SetViewport(Rect pixels)
    {
        if (!float.IsFinite(pixels.x) || !float.IsFinite(pixels.y) || !float.IsFinite(pixels.width) || !float.IsFinite(pixels.height)
            || pixels.width < 0 || pixels.height < 0)
            throw new ArgumentException($"A viewport needs a finite position and a size of at least 0, not {pixels.x}, {pixels.y}, {pixels.width} x {pixels.height}.");
        State.Viewport = pixels;
        State.ViewportIsFull = false;
        ApplyViewport(GraphicsDevice.Require("Setting the viewport"));
    }

    static void FullViewport(Gpu gl)
    {
        State.ViewportIsFull = true;
        ApplyViewport(gl);
        DisableScissor(gl);
    }

    static void ApplyViewport(Gpu gl)
    {
        Rect v = Viewport;
        gl.SetViewport((int)v.x, (int)v.y, (int)v.width, (int)v.height);
    }

    public static void EnableScissor(Rect pixels)
    {
        Gpu gl = GraphicsDevice.Require("Setting the scissor rectangle");
        RenderState.Scissor(gl, true);
        gl.SetScissorRect((int)pixels.x, (int)pixels.y, (int)pixels.width, (int)pixels.height);
        State.Scissor = pixels;
    }


    /// <summary>True when a clear reaches every pixel of the active target: no scissor, or one that covers it.</summary>
    static bool ClearsWhole()
    {
        if (!RenderState.ScissorMayBeOn)
            return true;
        if (!RenderState.ScissorKnownOn)
            return false;
        (int w, int h) = ActiveSize();
        return (int)State.Scissor.x <= 0 && (int)State.Scissor.y <= 0 && (int)State.Scissor.x + (int)Math.Max(0f, State.Scissor.width) >= w
            && (int)State.Scissor.y + (int)Math.Max(0f, State.Scissor.height) >= h;
    }

    internal static void DisableScissor(Gpu gl) => RenderState.Scissor(gl, false);

    /// <summary>
    /// Clears as <see cref="Clear(RenderTargetClearFlags, Color, float, uint)"/>, each colour target to its own colour in
    /// target order; targets past the last colour take the last one.
    /// </summary>
    public static unsafe void ClearEach(RenderTargetClearFlags flags, ReadOnlySpan<Color> colors, float depth, uint stencil)
    {
        if (colors.Length <= 1 || (flags & RenderTargetClearFlags.Color) == 0 || State.Multiple is not { Length: > 1 } targets || State.MultipleFramebuffer == 0)
        {
            Clear(flags, colors.Length > 0 ? colors[0] : default, depth, stencil);
            return;
        }
        Gpu gl = GraphicsDevice.Require("Clearing the render target");
        RenderState.OpenForClear(gl);
        for (int i = 0; i < targets.Length; i++)
        {
            Color color = colors[Math.Min(i, colors.Length - 1)];
            if (GraphicsDevice.DrawsLinear)
                color = color.Linear;
            gl.ClearColourTarget(i, color);
        }
        Clear(flags & ~RenderTargetClearFlags.Color, default, depth, stencil);
    }

    /// <summary>Clears the active target's colour, depth and stencil as the flags say (within the scissor, if on).</summary>
    public static void Clear(RenderTargetClearFlags flags, Color color, float depth, uint stencil)
    {
        Gpu gl = GraphicsDevice.Require("Clearing the render target");
        BeforeDrawing();
        const RenderTargetClearFlags depthAndStencil = RenderTargetClearFlags.Depth | RenderTargetClearFlags.Stencil;
        bool window = DrawsToWindow, whole = ClearsWhole();
        if ((flags & depthAndStencil) != 0)
            KeepReadDepth(gl);
        if ((flags & depthAndStencil) != 0 && WaitingDepth() is { } waiting)
        {
            // A depth not made yet takes a whole clear as where it starts; a clear inside a scissor needs it made.
            if (!whole)
                waiting.MakeWaitingDepth(gl);
            else if (waiting.RememberClear((flags & RenderTargetClearFlags.Depth) != 0, depth, (flags & RenderTargetClearFlags.Stencil) != 0, (int)stencil))
                flags &= ~depthAndStencil;
        }
        else if ((flags & depthAndStencil) != 0 && window)
        {
            // The window's depth and stencil wait for a use likewise; a clear of part of them needs the owed ones first.
            if (!whole)
                PayWindowDepth(gl);
            else
            {
                OweWindowClear((flags & RenderTargetClearFlags.Depth) != 0, depth, (flags & RenderTargetClearFlags.Stencil) != 0, (int)stencil);
                flags &= ~depthAndStencil;
            }
        }
        TargetPlanes planes = 0;
        RenderState.OpenForClear(gl);
        if ((flags & RenderTargetClearFlags.Color) != 0)
        {
            // A clear colour is given as it looks; linear drawing stores its light.
            if (GraphicsDevice.DrawsLinear)
                color = color.Linear;
            planes |= TargetPlanes.Colour;
            if (window)
            {
                if (whole)
                    WindowCleared(color);
                else
                    WindowColourChanged();
            }
        }
        if ((flags & RenderTargetClearFlags.Depth) != 0)
            planes |= TargetPlanes.Depth;
        if ((flags & RenderTargetClearFlags.Stencil) != 0)
            planes |= TargetPlanes.Stencil;
        gl.Clear(planes, color, Math.Clamp(depth, 0f, 1f), (int)stencil);
    }

    /// <summary>Reads pixels of the active target's colour into <paramref name="into"/>, row by row from the bottom.</summary>
    internal static unsafe void ReadActive(Gpu gl, int x, int y, int w, int h, Span<Color> into)
    {
        if (into.Length < w * h)
            throw new ArgumentException($"{w} x {h} pixels need room for {w * h} colours.");
        uint read = 0;
        if (ActiveTexture is { } rt)
        {
            if (rt.ColorFormat == PixelFormat.None)
                throw new InvalidOperationException($"{rt} has no colour to read: it is depth only.");
            read = rt.ReadFramebuffer(gl, State.ActiveFace, State.ActiveMip, State.ActiveSlice);
        }
        else if (CameraTarget is { IsAlive: true } target)
        {
            read = target.ReadFramebuffer(gl);
        }
        gl.BindReadTarget(read);
        gl.ReadColours(x, y, w, h, into);
        GraphicsDevice.CheckErrors(gl, "Reading pixels");
        Rebind(gl);
    }
}
