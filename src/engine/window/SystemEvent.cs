namespace KilnEngine;

/// <summary>
/// An event of the window system as the input step handles it: from SDL, or posted by hand
/// (<see cref="EngineLoop.Post"/>) where there is no window.
/// </summary>
public struct SystemEvent
{
    public SystemEventKind kind;

    /// <summary>New size in pixels, for <see cref="SystemEventKind.Resized"/>.</summary>
    public int width;
    public int height;

    /// <summary>The key, text or mouse event, for <see cref="SystemEventKind.Input"/>.</summary>
    public InputEvent input;

    public static SystemEvent Of(SystemEventKind kind) => new() { kind = kind };

    public static SystemEvent Resize(int width, int height) =>
        new() { kind = SystemEventKind.Resized, width = width, height = height };

    public static SystemEvent Of(InputEvent input) => new() { kind = SystemEventKind.Input, input = input };
}
