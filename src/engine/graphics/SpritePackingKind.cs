namespace KilnEngine;

/// <summary>How a sprite is packed into its atlas.</summary>
public enum SpritePackingKind
{
    Tight = 0,
    Rectangle = 1,
}
