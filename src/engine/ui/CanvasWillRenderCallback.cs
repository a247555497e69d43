namespace KilnEngine;

/// <summary>The UI canvases are about to render.</summary>
public delegate void CanvasWillRenderCallback();
