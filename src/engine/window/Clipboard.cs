using static KilnEngine.Sdl;

namespace KilnEngine;

/// <summary>The system clipboard's text, through the window system; there is none without a window.</summary>
public static class Clipboard
{
    /// <summary>The clipboard's text; "" when it holds none or there is no window system.</summary>
    public static string Text => Window.Main is not null ? SDL_GetClipboardText() ?? "" : "";

    /// <summary>Puts <paramref name="text"/> on the clipboard; false when there is no window system to take it.</summary>
    public static bool TrySetText(string text) => Window.Main is not null && SDL_SetClipboardText(text ?? "");
}
