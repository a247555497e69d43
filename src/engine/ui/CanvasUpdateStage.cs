namespace KilnEngine;

/// <summary>The stages of a UI canvas update.</summary>
public enum CanvasUpdateStage
{
}
