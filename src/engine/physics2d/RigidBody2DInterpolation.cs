namespace KilnEngine;

/// <summary>How a 2D body's pose is smoothed between physics steps.</summary>
public enum RigidBody2DInterpolation
{
    None = 0,
    Interpolate = 1,
    Extrapolate = 2,
}
