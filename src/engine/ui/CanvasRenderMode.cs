namespace KilnEngine;

/// <summary>How a UI canvas is placed and drawn.</summary>
public enum CanvasRenderMode
{
}
