namespace KilnEngine;

/// <summary>How a renderer generates motion vectors.</summary>
public enum MotionVectorMode
{
    Camera = 0,
    Object = 1,
    ForceNoMotion = 2,
}
