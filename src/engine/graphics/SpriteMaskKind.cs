namespace KilnEngine;

/// <summary>How a sprite interacts with sprite masks.</summary>
public enum SpriteMaskKind
{
}
