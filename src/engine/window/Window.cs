using System;
using System.Linq;
using SDL;
using static KilnEngine.Sdl;

namespace KilnEngine;

/// <summary>
/// The SDL window with its OpenGL 3.3 core context, current on the main thread. Opening fails with a
/// <see cref="GraphicsUnavailableException"/> that says what was missing (no display, no 3.3 core context).
/// </summary>
public sealed unsafe partial class Window : IScreen, IDisposable
{
    SDL_Window* window;
    SDL_GLContextState* context;
    int reportedWidth;
    int reportedHeight;

    Window(SDL_Window* window, SDL_GLContextState* context)
    {
        this.window = window;
        this.context = context;
        reportedWidth = Width;
        reportedHeight = Height;
    }

    /// <summary>The address of an OpenGL function of the window's context, by name; zero where it has none.</summary>
    internal static nint GlFunction(string name) => SDL_GL_GetProcAddress(name);

    public bool IsOpen => window != null;

    /// <summary>SDL's window, for the engine's other SDL services (cursor, dialogs).</summary>
    internal SDL_Window* Handle => window;

    /// <summary>The engine's window while it runs with one; null for an engine stopped or started without one.</summary>
    public static Window? Main
    {
        get => AreaState<WindowState>.Current.Main;
        internal set => AreaState<WindowState>.Current.Main = value;
    }

    /// <summary>
    /// SDL tries Wayland before X11. Where no Wayland display can be found (WAYLAND_DISPLAY is no socket path and
    /// there is no runtime folder to look in) that try fails anyway, and the Wayland client library prints an
    /// "error" line on the way that is no fault of the program: SDL is then given its other drivers, in its own
    /// order. A driver the user names in SDL_VIDEO_DRIVER comes first, as always.
    /// </summary>
    static void SkipUnreachableWayland()
    {
        if (OperatingSystem.IsLinux() && !WaylandReachable())
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11,kmsdrm");
    }

    /// <summary>Whether the Wayland client could find a display, as this process's environment and folders stand.</summary>
    internal static bool WaylandReachable() =>
        WaylandReachable(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"), Environment.GetEnvironmentVariable("XDG_RUNTIME_DIR"), System.IO.Directory.Exists);

    /// <summary>Whether the Wayland client could find a display: by a whole socket path, or by a name in the runtime folder.</summary>
    internal static bool WaylandReachable(string? display, string? runtimeFolder, Func<string, bool> folderExists) =>
        display is { Length: > 0 } && display[0] == '/'
        || runtimeFolder is { Length: > 0 } && runtimeFolder[0] == '/' && folderExists(runtimeFolder);

    /// <summary>
    /// Starts the window system ahead of <see cref="Open"/>, on the thread that opens the window: the connection to
    /// the display, the input method, the message bus and the OpenGL driver, none of which shows anything. The
    /// program can do other work meanwhile, on other threads. Open then finds the window system started and only
    /// counts one more use of it; each start ahead that returned true is ended with <see cref="EndAhead"/> once the
    /// window is open, or is not going to be. False when it would not start: Open then tries again and says why.
    /// </summary>
    public static bool StartAhead()
    {
        SkipUnreachableWayland();
        MessageBus.SkipFailingLaunch();
        if (!SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS))
            return false;
        // The OpenGL library is loaded now too, and with it the driver, which SDL starts with a context of its own
        // on a window that is never shown, to read the extensions: the window's own context is then quick to make.
        if (SDL_GL_LoadLibrary((string?)null))
            return true;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS);
        return false;
    }

    /// <summary>Ends a start ahead: the window system stops here when no window has started it as well.</summary>
    public static void EndAhead()
    {
        SDL_GL_UnloadLibrary();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS);
    }

    /// <summary>
    /// Why no window can open, in one line: with a display named, that it does not answer, as a display that is not
    /// there is told apart from none at all.
    /// </summary>
    internal static string NoWindowSystem(string reason, string? x11, string? wayland)
    {
        string named = string.Join(" or ", new[] { ("DISPLAY", x11), ("WAYLAND_DISPLAY", wayland) }
            .Where(display => !string.IsNullOrEmpty(display.Item2)).Select(display => $"{display.Item1}={display.Item2}"));
        return named.Length > 0
            ? $"The window system could not start ({reason}): no display server answers at {named}; it must name one that runs and that this user may reach."
            : $"The window system could not start ({reason}); on Linux a display (DISPLAY or WAYLAND_DISPLAY) is needed, e.g. from xvfb-run.";
    }

    /// <summary>Opens a window of <paramref name="width"/> × <paramref name="height"/> pixels; hidden ones serve tests and off-screen runs.</summary>
    public static Window Open(string title, int width, int height, bool hidden = false, bool fullScreen = false)
    {
        SkipUnreachableWayland();
        MessageBus.SkipFailingLaunch();
        // A display server under heavy load can refuse a connection for a moment: a few tries, a short wait apart.
        bool started = false;
        for (int attempt = 0; attempt < 3 && !started; attempt++)
        {
            if (attempt > 0)
                System.Threading.Thread.Sleep(250);
            started = SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS);
        }
        if (!started)
        {
            throw new GraphicsUnavailableException(NoWindowSystem(SDL_GetError() ?? "no reason given",
                Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")));
        }
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MAJOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_MINOR_VERSION, 3);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_PROFILE_MASK, (int)SDL_GLProfile.SDL_GL_CONTEXT_PROFILE_CORE);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_CONTEXT_FLAGS, (int)SDL_GLContextFlag.SDL_GL_CONTEXT_FORWARD_COMPATIBLE_FLAG);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DOUBLEBUFFER, 1);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_DEPTH_SIZE, 24);
        SDL_GL_SetAttribute(SDL_GLAttr.SDL_GL_STENCIL_SIZE, 8);

        SDL_WindowFlags flags = SDL_WindowFlags.SDL_WINDOW_OPENGL | SDL_WindowFlags.SDL_WINDOW_RESIZABLE;
        if (hidden)
            flags |= SDL_WindowFlags.SDL_WINDOW_HIDDEN;
        if (fullScreen)
            flags |= SDL_WindowFlags.SDL_WINDOW_FULLSCREEN;
        SDL_Window* window = SDL_CreateWindow(title, Math.Max(width, 1), Math.Max(height, 1), flags);
        if (window == null)
        {
            string reason = SDL_GetError() ?? "no reason given";
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS);
            throw new GraphicsUnavailableException($"The window could not be made: {reason}");
        }
        SDL_GLContextState* context = SDL_GL_CreateContext(window);
        if (context == null)
        {
            string reason = SDL_GetError() ?? "no reason given";
            SDL_DestroyWindow(window);
            SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS);
            throw new GraphicsUnavailableException(
                $"An OpenGL 3.3 core context could not be made ({reason}); the engine needs OpenGL 3.3 core or newer (Mesa gives it in software).");
        }
        SDL_GL_MakeCurrent(window, context);
        ShaderCacheRoom.Reserve();
        if (!hidden)
            SDL_ShowWindow(window);
        SDL_StartTextInput(window);
        return new Window(window, context);
    }

    public string Title
    {
        get => SDL_GetWindowTitle(window) ?? "";
        set => SDL_SetWindowTitle(window, value ?? "");
    }

    /// <summary>Whether the window takes typed text and input-method compositions; keys arrive either way.</summary>
    public bool TextInputActive
    {
        get => SDL_TextInputActive(window);
        set
        {
            if (value)
                SDL_StartTextInput(window);
            else
                SDL_StopTextInput(window);
        }
    }

    /// <summary>Puts the input method's composition window at a point in pixels from the bottom left.</summary>
    public void SetTextInputArea(int x, int y)
    {
        var area = new SDL_Rect { x = x, y = Height - y, w = 1, h = 1 };
        SDL_SetTextInputArea(window, &area, 0);
    }

    public bool HasInputFocus => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_INPUT_FOCUS) != 0;

    /// <summary>Shows the finished frame; with vertical sync on, waits for the display.</summary>
    public void Swap()
    {
        frameWaits = false;
        SDL_GL_SwapWindow(window);
    }

    // A finished frame handed to the device that is not shown yet: see SwapLater.
    bool frameWaits;

    /// <summary>
    /// Shows the finished frame at <see cref="ShowWaitingFrame"/>, once the caller has handed it to the device (a
    /// flush). A device that rasterises on the CPU then draws the frame while the program works on the next one,
    /// instead of making the swap wait for it; the swap itself then finds the frame drawn.
    /// </summary>
    internal void SwapLater() => frameWaits = true;

    /// <summary>True while a finished frame waits to be shown.</summary>
    internal bool HasWaitingFrame => frameWaits;

    /// <summary>Shows the frame <see cref="SwapLater"/> left waiting, before anything draws into the window again.</summary>
    internal void ShowWaitingFrame()
    {
        if (frameWaits)
            Swap();
    }

    /// <summary>Waits for this many display refreshes per swap; falls back to 1 where a larger count is not offered.</summary>
    internal void ApplyVSync(int count)
    {
        if (!SDL_GL_SetSwapInterval(count) && count > 1)
            SDL_GL_SetSwapInterval(1);
    }

    internal static void ApplyKeepAwake(bool awake)
    {
        if (awake)
            SDL_DisableScreenSaver();
        else
            SDL_EnableScreenSaver();
    }

    /// <summary>Whether the window system may start its screen saver, as SDL holds it now.</summary>
    internal static bool ScreenSaverEnabled => SDL_ScreenSaverEnabled();

    public void Dispose() => Close(endSdl: true);

    /// <summary>Closes the window; <paramref name="endSdl"/> also ends what is left of SDL, which a sound device still closing needs left alone.</summary>
    internal void Close(bool endSdl)
    {
        if (window == null)
            return;
        SDL_GL_MakeCurrent(window, null);
        SDL_GL_DestroyContext(context);
        SDL_DestroyWindow(window);
        context = null;
        window = null;
        pixelSizeKnown = false;
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_VIDEO | SDL_InitFlags.SDL_INIT_EVENTS);
        if (endSdl)
            SDL_Quit();
    }
}
