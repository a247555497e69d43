using System;

namespace KilnEngine;

/// <summary>
/// The OpenGL context of the engine's window as the graphics kinds use it: the one way to the GL functions
/// (main thread only), the device's limits and optional features, the count of live GL objects, and the small
/// cache of bound state that native render events make stale. What is known of a context is kept with it
/// (<see cref="Gpu"/>); what a run counts and asks for, in <see cref="GraphicsState"/>.
/// </summary>
public static partial class GraphicsDevice
{
    static Kept State => AreaState<GraphicsState>.Current.GraphicsDevice;

    /// <summary>What the device keeps in one engine run, part of <see cref="GraphicsState"/>.</summary>
    internal sealed class Kept
    {
        public int DrawCalls;
        public int ProgramChanges;
        public bool DecodeBlocksBeforeUpload;
    }

    /// <summary>Draw calls that reached OpenGL since the count was last reset.</summary>
    public static int DrawCalls => State.DrawCalls;

    /// <summary>Changes of the program that reached OpenGL since the draw calls were last counted from 0.</summary>
    internal static int ProgramChanges => State.ProgramChanges;

    public static void ResetDrawCalls()
    {
        State.DrawCalls = 0;
        State.ProgramChanges = 0;
    }

    internal static void CountDraw() => State.DrawCalls++;

    // The context of the window the device was opened on, with its function table: one a context, made when it opens.
    static Gpu? table;
    static Window? tableOf;

    /// <summary>The context made last, whose live names the counts of GL objects are: open or since closed; null before the first.</summary>
    internal static Gpu? Counted => table;

    /// <summary>The context while its window is the engine's window; null before and after.</summary>
    static Gpu? Table => ReferenceEquals(tableOf, Window.Main) && tableOf is { IsOpen: true } ? table : null;


    /// <summary>
    /// Takes the OpenGL context that <paramref name="window"/> made current: loads its functions, checks its version
    /// and reads its facts. Fails with a <see cref="GraphicsUnavailableException"/> for a context older than 3.3.
    /// </summary>
    internal static void Open(Window window)
    {
        var gl = new Gl(Window.GlFunction);
        int major = gl.GetInteger(Gl.MajorVersion);
        int minor = gl.GetInteger(Gl.MinorVersion);
        if (major < 3 || (major == 3 && minor < 3))
        {
            throw new GraphicsUnavailableException(
                $"The OpenGL context is version {major}.{minor}; the engine needs OpenGL 3.3 core or newer.");
        }
        // Read here, on the main thread with the context current: the device queries may come from any thread.
        var gpu = new Gpu(gl, gl.GetString(Gl.Version) ?? "", gl.GetString(Gl.Renderer) ?? "",
            ReadFacts(gl, GlxRendererQuery.Read()));
        table = gpu;
        tableOf = window;
        // A window larger than this is drawn at this size: no target of the frame can be made larger.
        Span<int> viewport = stackalloc int[2];
        gl.GetInteger(Gl.MaxViewportDims, viewport);
        int renderbuffer = gl.GetInteger(Gl.MaxRenderbufferSize);
        int largest = gpu.Facts.MaxTextureSize;
        foreach (int side in (ReadOnlySpan<int>)[viewport[0], viewport[1], renderbuffer])
        {
            if (side > 0)
                largest = Math.Min(largest, side);
        }
        if (largest > 0)
            window.LargestSide = largest;
    }

    /// <summary>The version text of the context, e.g. "4.5 (Core Profile) Mesa 22.3.6"; empty without one.</summary>
    public static string Version => Table?.Version ?? "";

    /// <summary>The renderer's name as the context gives it; empty without one.</summary>
    public static string Renderer => Table?.Renderer ?? "";

    /// <summary>The names, limits and extensions of the context; those of no device without one. Any thread may ask.</summary>
    internal static GraphicsFacts Facts => Table?.Facts ?? GraphicsFacts.None;

    /// <summary>True where a draw or upload can happen now: a window's context on its main thread.</summary>
    public static bool HasContext => Table is not null && Log.IsMainThread;

    /// <summary>
    /// The address of the context's OpenGL function <paramref name="name"/> (0 where it gives none), for the tests and
    /// benchmarks that read or time the device beside the engine (the engine itself goes through <see cref="Gpu"/>);
    /// fails cleanly off the main thread or without a window.
    /// </summary>
    public static nint FunctionAddress(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        Require("Looking up an OpenGL function");
        return Window.GlFunction(name);
    }

    /// <summary>The context, for work that needs it; fails cleanly off the main thread or without a window.</summary>
    internal static Gpu Device => Require("This graphics operation");

    /// <summary>The context's functions; <paramref name="what"/> names the operation in the failure.</summary>
    internal static Gpu Require(string what)
    {
        if (!Log.IsMainThread)
            throw new InvalidOperationException($"{what} needs the OpenGL context, which belongs to the main thread; call it from there.");
        Gpu gl = Table ?? throw new GraphicsUnavailableException(
            $"{what} needs an OpenGL context: start the engine with a window (a hidden one serves off-screen work).");
        ReadLimits(gl);
        return gl;
    }

    /// <summary>The context on the main thread, or null where there is none.</summary>
    internal static Gpu? Current => Log.IsMainThread ? Table : null;

    static void ReadLimits(Gpu gpu)
    {
        if (gpu.Limits is not null)
            return;
        Gl gl = gpu.Api;
        int major = gl.GetInteger(Gl.MajorVersion);
        int minor = gl.GetInteger(Gl.MinorVersion);
        bool anisotropy = HasExtension(gl, "GL_EXT_texture_filter_anisotropic") || major > 4 || (major == 4 && minor >= 6);
        bool blocks = HasExtension(gl, "GL_EXT_texture_compression_s3tc");
        gpu.Limits = ReadColorSpaceLimits(gl, new DeviceLimits
        {
            VersionMajor = major,
            VersionMinor = minor,
            MaxTextureSize = gl.GetInteger(Gl.MaxTextureSize),
            MaxCubeSize = gl.GetInteger(Gl.MaxCubeMapTextureSize),
            Max3DSize = gl.GetInteger(Gl.Max3DTextureSize),
            MaxArrayLayers = gl.GetInteger(Gl.MaxArrayTextureLayers),
            MaxSamples = Math.Max(1, gl.GetInteger(Gl.MaxSamples)),
            MaxColorTargets = Math.Max(1, gl.GetInteger(Gl.MaxDrawBuffers)),
            HasAnisotropy = anisotropy,
            // GL_MAX_TEXTURE_MAX_ANISOTROPY: the same number in the extension and in 4.6.
            MaxAnisotropy = anisotropy ? Math.Max(1f, gl.GetFloat(MaxAnisotropyName)) : 1f,
            HasBlocks = blocks,
            HasSrgbBlocks = blocks && (HasExtension(gl, "GL_EXT_texture_sRGB") || HasExtension(gl, "GL_EXT_texture_compression_s3tc_srgb")),
        });
        ForgetState(gpu);
        while (gl.GetError() != Gl.NoError)
        {
        }
    }

    /// <summary>The format of the window's depth buffer, as a depth texture would need it for a copy; none when it has none or one of another kind.</summary>
    internal static PixelFormat WindowDepthFormat(Gpu gpu)
    {
        if (gpu.WindowDepthRead)
            return gpu.WindowDepth;
        gpu.WindowDepthRead = true;
        Gl gl = gpu.Api;
        BindDrawFramebuffer(gpu, 0);
        // GL_DEPTH and GL_STENCIL name the window's own buffers; GL_FRAMEBUFFER_ATTACHMENT_DEPTH_SIZE and _STENCIL_SIZE.
        gl.GetFramebufferAttachmentParameter(Gl.Framebuffer, Gl.Depth, Gl.FramebufferAttachmentDepthSize, out int depth);
        gl.GetFramebufferAttachmentParameter(Gl.Framebuffer, Gl.Stencil, Gl.FramebufferAttachmentStencilSize, out int stencil);
        while (gl.GetError() != Gl.NoError)
        {
        }
        gpu.WindowDepth = (depth, stencil) switch
        {
            (24, 8) => PixelFormat.D24_UNorm_S8_UInt,
            (24, 0) => PixelFormat.D24_UNorm,
            (16, 0) => PixelFormat.D16_UNorm,
            _ => PixelFormat.None,
        };
        return gpu.WindowDepth;
    }

    /// <summary>A copy of the window's depth was refused by the device: from now on it counts as having none.</summary>
    internal static void WindowDepthRefused()
    {
        if (Table is { } gpu)
            gpu.WindowDepth = PixelFormat.None;
    }

    static bool HasExtension(Gl gl, string name)
    {
        int count = gl.GetInteger(Gl.NumExtensions);
        for (uint i = 0; i < count; i++)
        {
            if (gl.GetString(Gl.Extensions, i) == name)
                return true;
        }
        return false;
    }

    /// <summary>The largest width or height of a 2D texture or render target on this device (16384 without a context).</summary>
    public static int MaxTextureSize => Known().MaxTextureSize;
    public static int MaxCubeMapSize => Known().MaxCubeSize;
    public static int Max3DTextureSize => Known().Max3DSize;
    public static int MaxTextureArraySlices => Known().MaxArrayLayers;
    public static int MaxSamples => Known().MaxSamples;
    public static int MaxRenderTargets => Known().MaxColorTargets;

    // A limit asked for before anything asked for the context is read from the device then, not left at its default.
    static DeviceLimits Known()
    {
        Gpu? gpu = Table;
        if (gpu is { Limits: null } && Log.IsMainThread)
            ReadLimits(gpu);
        return gpu?.Limits ?? DeviceLimits.None;
    }

    /// <summary>The context's limits as far as they have been read: those of no device before.</summary>
    static DeviceLimits Read => Table?.Limits ?? DeviceLimits.None;

    /// <summary>Random-write targets are bound at indices 0 to this less one; the device facts report no more.</summary>
    internal const int RandomWriteTargetSlots = 8;
    public static float MaxAnisotropy => Read.MaxAnisotropy;

    /// <summary>
    /// Storage buffers and random-write images: OpenGL 4.3, beyond the 3.3 baseline. Compute programs are not
    /// offered whatever the device: the shader library has none, and no compute shader can be made.
    /// </summary>
    public static bool SupportsRandomWrite => Facts.RandomWrite;

    /// <summary>The stencil of a render texture binds as a texture that shaders read through an unsigned integer sampler.</summary>
    public static bool SupportsStencilTexturing => Facts.StencilTexturing;

    /// <summary>Mirrored-once wrapping: OpenGL 4.4 core, or an extension before it; elsewhere it clamps.</summary>
    public static bool SupportsMirrorOnce => Facts.MirrorOnce;

    public static bool SupportsAnisotropy => Read.HasAnisotropy;

    /// <summary>The device samples the 4x4 block formats itself; elsewhere their blocks are decoded before upload.</summary>
    public static bool SupportsBlockCompression => Read.HasBlocks;

    /// <summary>Sends block formats decoded even where the device takes them, as a device without them gets them.</summary>
    internal static bool DecodeBlocksBeforeUpload
    {
        get => State.DecodeBlocksBeforeUpload;
        set => State.DecodeBlocksBeforeUpload = value;
    }

    /// <summary>Whether the blocks of <paramref name="row"/> go to the device as they are.</summary>
    internal static bool TakesBlocks(in FormatInfo row) =>
        !DecodeBlocksBeforeUpload && (row.IsSrgb ? Read.HasSrgbBlocks : Read.HasBlocks);

    /// <summary>Copies between images without a framebuffer: OpenGL 4.3.</summary>
    public static bool SupportsImageCopy => Table?.Limits?.AtLeast(4, 3) ?? false;

    /// <summary>Draws may read a texture bound as their target's depth, once the draws that wrote it are behind a barrier: OpenGL 4.5.</summary>
    internal static bool SupportsTextureBarrier => Table?.Limits?.AtLeast(4, 5) ?? false;

    /// <summary>As <see cref="CheckErrors(Gpu, string)"/>, naming what was done to <paramref name="subject"/> only when it failed.</summary>
    internal static void CheckErrors(Gpu gpu, string what, object subject)
    {
        Gl gl = gpu.Api;
        if (gl.GetError() is var first && first != Gl.NoError)
        {
            while (gl.GetError() != Gl.NoError)
            {
            }
            throw new InvalidOperationException($"{what} {subject} failed on the graphics device ({Gl.NameOf(first)}).");
        }
    }

    /// <summary>Fails with what GL reported, after draining its error queue, so that no error outlives the operation that caused it.</summary>
    internal static void CheckErrors(Gpu gpu, string what)
    {
        Gl gl = gpu.Api;
        uint first = gl.GetError();
        if (first == Gl.NoError)
            return;
        while (gl.GetError() != Gl.NoError)
        {
        }
        throw new InvalidOperationException($"{what} failed on the graphics device ({Gl.NameOf(first)}).");
    }

    /// <summary>Checks a size against the device limit before it reaches GL.</summary>
    internal static void RequireSize(int width, int height, int limit, string what)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"{what} needs a width and a height of at least 1, not {width} x {height}.");
        if (width > limit || height > limit)
            throw new ArgumentOutOfRangeException(nameof(width), $"{what} of {width} x {height} is beyond this device's limit of {limit}.");
    }
}
