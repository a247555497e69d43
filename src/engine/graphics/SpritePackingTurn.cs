namespace KilnEngine;

/// <summary>How a sprite was rotated when packed.</summary>
public enum SpritePackingTurn
{
}
