namespace KilnEngine;

/// <summary>How a sprite renderer draws its sprite.</summary>
public enum SpriteDrawKind
{
}
