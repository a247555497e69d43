namespace KilnEngine;

/// <summary>How a rigid body's pose is smoothed between physics steps for the frames drawn in between.</summary>
public enum RigidBodyInterpolation
{
    None = 0,
    Interpolate = 1,
    Extrapolate = 2,
}
