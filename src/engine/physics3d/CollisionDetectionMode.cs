namespace KilnEngine;

/// <summary>How a rigid body detects collisions: at each step only, or also swept between steps.</summary>
public enum CollisionDetectionMode
{
    Discrete = 0,
    Continuous = 1,
    ContinuousDynamic = 2,
    Speculative = 3,
}
