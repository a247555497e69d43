namespace KilnEngine;

/// <summary>Why a 2D collider could not make its shapes.</summary>
public enum Collider2DErrorState
{
    None = 0,
    // Nothing could be made: no points, a zero size, or every path refused.
    NoShapes = 1,
    // Some of the geometry was refused (a degenerate or self-crossing path) and the rest was made.
    RemovedShapes = 2,
}
