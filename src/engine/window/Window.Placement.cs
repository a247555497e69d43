/*
 * Answers where the window is and what displays the desktop has, asking SDL anew at each call.
 * Display and GetDisplays both build their results through Describe.
 */
using System.Collections.Generic;
using static KilnEngine.Sdl;

namespace KilnEngine;

public sealed unsafe partial class Window
{
    /// <summary>The window's top-left corner on the desktop, in screen coordinates.</summary>
    public IntVector2 Position
    {
        get
        {
            int x, y;
            SDL_GetWindowPosition(window, &x, &y);
            return new IntVector2 { x = x, y = y };
        }
    }

    /// <summary>The display the window is on.</summary>
    public DisplayInfo Display => Describe(SDL_GetDisplayForWindow(window));

    /// <summary>Every display of the desktop, in the system's order.</summary>
    public void GetDisplays(List<DisplayInfo> results)
    {
        // Displays are appended, so what the list already holds stays; when SDL gives no array,
        // nothing is added.
        int count;
        SDL.SDL_DisplayID* displays = SDL_GetDisplays(&count);
        if (displays == null)
            return;
        for (int i = 0; i < count; i++)
            results.Add(Describe(displays[i]));
        // The array belongs to the caller and is freed only after the loop has read its ids.
        SDL_free(displays);
    }

    /// <summary>
    /// What SDL cannot tell becomes zero: no desktop mode gives size 0 × 0, and no usable bounds an
    /// empty work area. The mode stays SDL's and is not freed.
    /// </summary>
    static DisplayInfo Describe(SDL.SDL_DisplayID display)
    {
        SDL.SDL_DisplayMode* mode = SDL_GetDesktopDisplayMode(display);
        SDL.SDL_Rect usable;
        bool hasUsable = SDL_GetDisplayUsableBounds(display, &usable);
        return new DisplayInfo
        {
            handle = (uint)display,
            width = mode != null ? mode->w : 0,
            height = mode != null ? mode->h : 0,
            refreshRate = Screen.RateOf(mode != null ? mode->refresh_rate : 0f),
            workArea = hasUsable ? new IntRect { x = usable.x, y = usable.y, width = usable.w, height = usable.h } : default,
            name = SDL_GetDisplayName(display),
        };
    }
}
