namespace KilnEngine;

/// <summary>How a 2D body detects collisions.</summary>
public enum CollisionDetectionMode2D
{
    // Tested at the end of each step: a fast body may pass through a thin one.
    Discrete = 0,
    // Swept between steps, so that a fast body stops at what it would pass through.
    Continuous = 1,
}
