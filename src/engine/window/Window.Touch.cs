using static KilnEngine.Sdl;

namespace KilnEngine;

public sealed unsafe partial class Window
{
    /// <summary>Whether the window system knows a touch device.</summary>
    internal static bool HasTouchDevice
    {
        get
        {
            int count;
            var devices = SDL_GetTouchDevices(&count);
            if (devices != null)
                SDL_free(devices);
            return count > 0;
        }
    }
}
