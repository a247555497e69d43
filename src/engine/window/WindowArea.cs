namespace KilnEngine;

/// <summary>The window's part of the engine: its state, in which there is no cursor of its own and a stand-in screen of 1280 × 720 until the engine starts.</summary>
static class WindowArea
{
    internal static EngineArea Registration { get; } = new EngineArea("window")
        .Keeps<WindowState>();
}
