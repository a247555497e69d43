namespace KilnEngine;

/// <summary>How a UI control shows its states.</summary>
public enum SelectableTransition
{
    None = 0,
    ColorTint = 1,
    SpriteSwap = 2,
    Animation = 3,
}
