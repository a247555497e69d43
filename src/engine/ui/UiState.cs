namespace KilnEngine;

/// <summary>
/// All that the widgets keep from one frame to the next, by the type that keeps it. The UI area makes it fresh
/// with every start and shutdown of the engine.
/// </summary>
sealed class UiState
{
    public readonly CanvasDrawing.Kept CanvasDrawing = new();
    public readonly CanvasUpdates.Kept CanvasUpdates = new();
    public readonly Canvas.Kept Canvas = new();
    public readonly RectangleTransform.Kept RectangleTransform = new();
    public readonly UiColorBlock.Kept UiColorBlock = new();
    public readonly RayCaster.Kept RayCaster = new();
    public readonly EventSystem.Kept EventSystem = new();
    public readonly Selectable.Kept Selectable = new();
    public readonly CrossFades.Kept CrossFades = new();
    public readonly ImmediateGui.Kept ImmediateGui = new();
    public readonly ScreenKeyboardLine.Kept ScreenKeyboardLine = new();
    public readonly LayoutTree.Kept LayoutTree = new();
}
