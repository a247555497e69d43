namespace KilnEngine;

/// <summary>How a UI canvas is placed and drawn.</summary>
public enum CanvasRenderMode
{
    ScreenSpaceOverlay = 0,
    ScreenSpaceCamera = 1,
    WorldSpace = 2,
}
