namespace KilnEngine;

/// <summary>The corner where a UI grid layout starts.</summary>
public enum GridLayoutCorner
{
    UpperLeft = 0,
    UpperRight = 1,
    LowerLeft = 2,
    LowerRight = 3,
}
