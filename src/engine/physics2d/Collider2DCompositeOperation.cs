namespace KilnEngine;

/// <summary>How a 2D collider's shapes join a composite collider.</summary>
public enum Collider2DCompositeOperation
{
    None = 0,
    Merge = 1,
    Intersect = 2,
    Difference = 3,
    Flip = 4,
}
