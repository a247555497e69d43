namespace KilnEngine;

/// <summary>How a sprite renderer draws its sprite.</summary>
public enum SpriteDrawKind
{
    Simple = 0,
    /// <summary>Corners kept at their size, edges and middle stretched, by the sprite's border.</summary>
    Sliced = 1,
    /// <summary>Corners kept, edges and middle repeated.</summary>
    Tiled = 2,
}
