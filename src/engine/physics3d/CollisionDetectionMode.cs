namespace KilnEngine;

/// <summary>How a rigid body detects collisions.</summary>
public enum CollisionDetectionMode
{
}
