namespace KilnEngine;

/// <summary>Draws the geometry of one UI element of a canvas.</summary>
public class CanvasRenderer : Component
{
}
