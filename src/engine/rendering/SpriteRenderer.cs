namespace KilnEngine;

/// <summary>Draws a sprite in the 2D world.</summary>
public class SpriteRenderer : Renderer
{
}
