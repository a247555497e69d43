namespace KilnEngine;

/// <summary>How a sprite was rotated when packed.</summary>
public enum SpritePackingTurn
{
    None = 0,
    FlipHorizontal = 1,
    FlipVertical = 2,
    Rotate180 = 3,
    Any = 15,
}
