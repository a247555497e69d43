using System;

namespace KilnEngine;

/// <summary>Angle units and the wrap that keeps read-back angles in [0, 360).</summary>
public static class MathConstants
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>An angle in degrees brought into [0, 360).</summary>
    public static float WrapDegrees(float degrees)
    {
        float wrapped = degrees % 360f;
        if (wrapped < 0f)
            wrapped += 360f;
        // Rounding can land a tiny negative angle on exactly 360 after the addition; -0 reads as 0.
        if (wrapped >= 360f || wrapped == 0f)
            wrapped = 0f;
        return wrapped;
    }
}
