namespace KilnEngine;

/// <summary>How a sprite interacts with sprite masks.</summary>
public enum SpriteMaskKind
{
    None = 0,
    VisibleInsideMask = 1,
    VisibleOutsideMask = 2,
}
