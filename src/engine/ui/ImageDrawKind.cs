namespace KilnEngine;

/// <summary>How a UI image draws its sprite.</summary>
public enum ImageDrawKind
{
    Simple = 0,
    Sliced = 1,
    Tiled = 2,
    Filled = 3,
}
