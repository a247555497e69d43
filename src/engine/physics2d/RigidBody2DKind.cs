namespace KilnEngine;

/// <summary>How a 2D body is moved: by physics, by code, or not at all.</summary>
public enum RigidBody2DKind
{
    Dynamic = 0,
    Kinematic = 1,
    Static = 2,
}
