namespace KilnEngine;

/// <summary>How a 2D body detects collisions.</summary>
public enum CollisionDetectionMode2D
{
}
