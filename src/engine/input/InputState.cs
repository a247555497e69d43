namespace KilnEngine;

/// <summary>
/// All that input keeps from one frame to the next, by the type that keeps it. The input area makes it fresh
/// with every start and shutdown of the engine.
/// </summary>
sealed class InputState
{
    public readonly Input.Kept Input = new();
    public readonly GuiEvent.Kept GuiEvent = new();
    public readonly MouseOverColliders.Kept MouseOverColliders = new();
    public readonly ScreenKeyboard.Kept ScreenKeyboard = new();
    public readonly LocationService.Kept LocationService = new();
}
