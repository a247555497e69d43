namespace KilnEngine;

/// <summary>The window's part of the engine: no cursor of its own, and a stand-in screen of 1280 × 720 until the engine starts.</summary>
static class WindowArea
{
    internal static EngineArea Registration { get; } = new EngineArea("window")
        .Resets(static () =>
        {
            Cursor.Reset();
            Screen.Use(new HeadlessScreen(1280, 720, static _ => { }));
        });
}
