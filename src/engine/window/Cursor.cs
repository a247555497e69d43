using System;
using SDL;
using static KilnEngine.Sdl;

namespace KilnEngine;

/// <summary>
/// The mouse cursor's picture, through SDL. A picture is RGBA bytes, top row first, with its hot spot in
/// pixels from the top left. Without a window the picture is only remembered.
/// </summary>
public static unsafe class Cursor
{
    static Kept State => AreaState<WindowState>.Current.Cursor;

    /// <summary>The picture in use in one engine run, part of <see cref="WindowState"/>; the shutdown lets go of SDL's before the window closes.</summary>
    internal sealed class Kept
    {
        public SDL_Cursor* Made;
        public (int Width, int Height, int HotX, int HotY) Current;
    }

    /// <summary>The size and hot spot of the picture in use; (0, 0, 0, 0) for the system's arrow.</summary>
    public static (int Width, int Height, int HotX, int HotY) Current => State.Current;

    /// <summary>Makes the picture the cursor; false when SDL could not make it (the cursor is then unchanged).</summary>
    public static bool SetPicture(ReadOnlySpan<byte> rgba, int width, int height, int hotX, int hotY)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
            throw new ArgumentException($"A {width} x {height} cursor needs {Math.Max(width, 0) * Math.Max(height, 0) * 4} bytes of RGBA.", nameof(rgba));
        hotX = Math.Clamp(hotX, 0, width - 1);
        hotY = Math.Clamp(hotY, 0, height - 1);
        if (Window.Main is not null)
        {
            SDL_Cursor* made;
            fixed (byte* pixels = rgba)
            {
                SDL_Surface* surface = SDL_CreateSurfaceFrom(width, height, SDL_PixelFormat.SDL_PIXELFORMAT_ABGR8888, (nint)pixels, width * 4);
                if (surface == null)
                    return false;
                made = SDL_CreateColorCursor(surface, hotX, hotY);
                SDL_DestroySurface(surface);
            }
            if (made == null || !SDL_SetCursor(made))
            {
                if (made != null)
                    SDL_DestroyCursor(made);
                return false;
            }
            if (State.Made != null)
                SDL_DestroyCursor(State.Made);
            State.Made = made;
        }
        State.Current = (width, height, hotX, hotY);
        return true;
    }

    /// <summary>Back to the system's arrow.</summary>
    public static void Reset()
    {
        Kept state = State;
        if (state.Made != null && Window.Main is not null)
        {
            SDL_SetCursor(SDL_GetDefaultCursor());
            SDL_DestroyCursor(state.Made);
        }
        state.Made = null;
        state.Current = default;
    }
}
