using System;
using System.Collections.Generic;
using SDL;
using static KilnEngine.Sdl;

namespace KilnEngine;

public sealed unsafe partial class Window
{
    /// <summary>
    /// The drawable width in pixels, up to <see cref="LargestSide"/>: the frame of a window made larger (by the user, or
    /// by another program) is drawn at the largest size the graphics device takes, in the lower left of the window.
    /// </summary>
    public int Width
    {
        get
        {
            ReadPixelSize();
            return Math.Min(pixelWidth, largestSide);
        }
    }

    public int Height
    {
        get
        {
            ReadPixelSize();
            return Math.Min(pixelHeight, largestSide);
        }
    }

    /// <summary>The largest side of a picture that the window's graphics device draws; set once its context is open.</summary>
    internal int LargestSide
    {
        get => largestSide;
        set
        {
            largestSide = Math.Max(1, value);
            pixelSizeKnown = false;
        }
    }

    int largestSide = int.MaxValue;
    // The drawable size last said to be past the largest side, so that each such size is told once.
    (int Width, int Height) toldPastLargest;

    // The drawable size as last asked of SDL. A frame reads it many times, and SDL changes it only while it
    // handles the window system's events or when this window asks for a new size: both forget it.
    int pixelWidth, pixelHeight;
    bool pixelSizeKnown;

    void ReadPixelSize()
    {
        if (pixelSizeKnown)
            return;
        int w, h;
        SDL_GetWindowSizeInPixels(window, &w, &h);
        pixelWidth = Math.Max(w, 1);
        pixelHeight = Math.Max(h, 1);
        pixelSizeKnown = true;
        if ((pixelWidth > largestSide || pixelHeight > largestSide) && toldPastLargest != (pixelWidth, pixelHeight))
        {
            toldPastLargest = (pixelWidth, pixelHeight);
            Log.Warning($"The window is {pixelWidth} x {pixelHeight} pixels, more than the {largestSide} a side that the graphics device draws: "
                + $"the frame is drawn at {Math.Min(pixelWidth, largestSide)} x {Math.Min(pixelHeight, largestSide)} in its lower left corner, and the rest stays black.");
        }
    }

    /// <summary>96 times the display's content scale; 96 where SDL reports no scale.</summary>
    public float Dpi
    {
        get
        {
            float scale = SDL_GetWindowDisplayScale(window);
            return scale > 0f && float.IsFinite(scale) ? 96f * scale : HeadlessScreen.Dpi96;
        }
    }

    /// <summary>Whether the window covers its display. A frame still waiting to be shown is shown before it changes.</summary>
    public bool FullScreen
    {
        get => (SDL_GetWindowFlags(window) & SDL_WindowFlags.SDL_WINDOW_FULLSCREEN) != 0;
        set
        {
            ShowWaitingFrame();
            SDL_SetWindowFullscreen(window, value);
            SDL_SyncWindow(window);
            pixelSizeKnown = false;
        }
    }

    public DisplayMode CurrentDisplayMode
    {
        get
        {
            SDL_DisplayMode* mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(window));
            return mode != null ? new DisplayMode(mode->w, mode->h, mode->refresh_rate) : new DisplayMode(Width, Height, 0f);
        }
    }

    /// <summary>The full-screen modes of the window's display, smallest first; at least the current mode.</summary>
    public IReadOnlyList<DisplayMode> DisplayModes
    {
        get
        {
            var list = new List<DisplayMode>();
            int count;
            SDL_DisplayMode** modes = SDL_GetFullscreenDisplayModes(SDL_GetDisplayForWindow(window), &count);
            if (modes != null)
            {
                for (int i = 0; i < count; i++)
                {
                    var mode = new DisplayMode(modes[i]->w, modes[i]->h, modes[i]->refresh_rate);
                    if (!list.Contains(mode))
                        list.Add(mode);
                }
                SDL_free(modes);
            }
            if (list.Count == 0)
                list.Add(CurrentDisplayMode);
            list.Sort(static (a, b) => a.width != b.width ? a.width.CompareTo(b.width)
                : a.height != b.height ? a.height.CompareTo(b.height)
                : a.refreshRate.CompareTo(b.refreshRate));
            return list;
        }
    }

    /// <summary>
    /// Full screen takes the display mode closest to the size (the desktop's where none is close); windowed sets the
    /// window's size. A frame still waiting to be shown is shown first, at the size it was drawn for.
    /// </summary>
    public void SetResolution(int width, int height, bool fullScreen)
    {
        ShowWaitingFrame();
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        if (fullScreen)
        {
            SDL_DisplayMode closest;
            bool found = SDL_GetClosestFullscreenDisplayMode(SDL_GetDisplayForWindow(window), width, height, 0f, false, &closest);
            SDL_SetWindowFullscreenMode(window, found ? &closest : null);
            SDL_SetWindowFullscreen(window, true);
        }
        else
        {
            SDL_SetWindowFullscreen(window, false);
            SDL_SetWindowSize(window, width, height);
        }
        SDL_SyncWindow(window);
        pixelSizeKnown = false;
    }

    /// <summary>
    /// The next window-system event the engine handles; false when none is left. Size changes are reported
    /// once per new size, mouse positions from the bottom left.
    /// </summary>
    internal bool PollEvent(out SystemEvent result)
    {
        SDL_Event e;
        while (Poll(&e))
        {
            if (Translate(ref e, out result))
                return true;
        }
        result = default;
        return false;
    }

    bool Poll(SDL_Event* e)
    {
        pixelSizeKnown = false;
        return SDL_PollEvent(e);
    }

    bool Translate(ref SDL_Event e, out SystemEvent result)
    {
        result = default;
        switch (e.Type)
        {
            case SDL_EventType.SDL_EVENT_QUIT:
            case SDL_EventType.SDL_EVENT_WINDOW_CLOSE_REQUESTED:
                result = SystemEvent.Of(SystemEventKind.QuitRequested);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_RESIZED:
            case SDL_EventType.SDL_EVENT_WINDOW_PIXEL_SIZE_CHANGED:
                int width = Width, height = Height;
                if (width == reportedWidth && height == reportedHeight)
                    return false;
                reportedWidth = width;
                reportedHeight = height;
                result = SystemEvent.Resize(width, height);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_MINIMIZED:
                result = SystemEvent.Of(SystemEventKind.Minimised);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_RESTORED:
            case SDL_EventType.SDL_EVENT_WINDOW_MAXIMIZED:
                result = SystemEvent.Of(SystemEventKind.Restored);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_GAINED:
                result = SystemEvent.Of(SystemEventKind.FocusGained);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_FOCUS_LOST:
                result = SystemEvent.Of(SystemEventKind.FocusLost);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_ENTER_FULLSCREEN:
                result = SystemEvent.Of(SystemEventKind.EnteredFullScreen);
                return true;
            case SDL_EventType.SDL_EVENT_WINDOW_LEAVE_FULLSCREEN:
                result = SystemEvent.Of(SystemEventKind.LeftFullScreen);
                return true;
            case SDL_EventType.SDL_EVENT_KEY_DOWN:
            case SDL_EventType.SDL_EVENT_KEY_UP:
                result = SystemEvent.Of(new InputEvent
                {
                    kind = e.key.down ? InputEventKind.KeyDown : InputEventKind.KeyUp,
                    key = (int)e.key.key,
                    scancode = (int)e.key.scancode,
                    modifiers = (int)e.key.mod,
                    repeat = e.key.repeat,
                });
                return true;
            case SDL_EventType.SDL_EVENT_TEXT_INPUT:
                result = SystemEvent.Of(new InputEvent { kind = InputEventKind.Text, text = e.text.GetText() });
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_MOTION:
                result = SystemEvent.Of(new InputEvent
                {
                    kind = InputEventKind.MouseMove,
                    x = e.motion.x,
                    y = Height - e.motion.y,
                }.FromPen(e.motion.which == SDL_PEN_MOUSEID, pen));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_DOWN:
            case SDL_EventType.SDL_EVENT_MOUSE_BUTTON_UP:
                result = SystemEvent.Of(new InputEvent
                {
                    kind = e.button.down ? InputEventKind.MouseButtonDown : InputEventKind.MouseButtonUp,
                    button = e.button.button,
                    x = e.button.x,
                    y = Height - e.button.y,
                }.FromPen(e.button.which == SDL_PEN_MOUSEID, pen));
                return true;
            case SDL_EventType.SDL_EVENT_MOUSE_WHEEL:
                result = SystemEvent.Of(new InputEvent
                {
                    kind = InputEventKind.MouseWheel,
                    wheelX = e.wheel.x,
                    wheelY = e.wheel.y,
                    x = e.wheel.mouse_x,
                    y = Height - e.wheel.mouse_y,
                });
                return true;
            case SDL_EventType.SDL_EVENT_FINGER_DOWN:
            case SDL_EventType.SDL_EVENT_FINGER_MOTION:
            case SDL_EventType.SDL_EVENT_FINGER_UP:
            case SDL_EventType.SDL_EVENT_FINGER_CANCELED:
                // SDL gives finger positions as 0 to 1 across the window, from the top left.
                result = SystemEvent.Of(new InputEvent
                {
                    kind = e.Type switch
                    {
                        SDL_EventType.SDL_EVENT_FINGER_DOWN => InputEventKind.FingerDown,
                        SDL_EventType.SDL_EVENT_FINGER_UP => InputEventKind.FingerUp,
                        SDL_EventType.SDL_EVENT_FINGER_CANCELED => InputEventKind.FingerCanceled,
                        _ => InputEventKind.FingerMove,
                    },
                    finger = (long)e.tfinger.fingerID,
                    x = e.tfinger.x * Width,
                    y = (1f - e.tfinger.y) * Height,
                    pressure = float.IsFinite(e.tfinger.pressure) ? Math.Clamp(e.tfinger.pressure, 0f, 1f) : 1f,
                    pen = e.tfinger.touchID == SDL_PEN_TOUCHID,
                });
                return true;
            case SDL_EventType.SDL_EVENT_LOW_MEMORY:
                MemoryPressure.Report(MemoryLevel.Critical);
                return false;
            case SDL_EventType.SDL_EVENT_TEXT_EDITING:
                result = SystemEvent.Of(new InputEvent { kind = InputEventKind.Composition, text = e.edit.GetText() ?? "" });
                return true;
            default:
                return TranslatePen(ref e, out result);
        }
    }
}
