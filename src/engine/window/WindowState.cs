namespace KilnEngine;

/// <summary>
/// All that the window keeps for one engine run: the engine's window, the screen and its settings, and the
/// cursor's picture. The window's area makes it fresh with every start and shutdown of the engine.
/// </summary>
sealed class WindowState
{
    public Window? Main;
    public readonly Screen.Kept Screen = new();
    public readonly Cursor.Kept Cursor = new();
}
