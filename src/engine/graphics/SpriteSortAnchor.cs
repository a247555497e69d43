namespace KilnEngine;

/// <summary>The point from which a sprite renderer's distance is measured for sorting.</summary>
public enum SpriteSortAnchor
{
    Center = 0,
    Pivot = 1,
}
