namespace KilnEngine;

/// <summary>How a rigid body's pose is smoothed between physics steps.</summary>
public enum RigidBodyInterpolation
{
}
