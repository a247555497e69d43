namespace KilnEngine;

/// <summary>The notice that a sprite renderer's sprite changed.</summary>
public delegate void UiActionSpriteCallback(SpriteRenderer renderer);
