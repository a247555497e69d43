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
        // A tiny negative angle lands on (or a float step below) 360 after the addition: it is 0 read with
        // rounding noise, and reading it as 0 keeps a round trip from flickering between 0 and 359.99997.
        // (Floats near 360 are 3e-5 apart; -0 also reads as 0.)
        if (wrapped > 360f - 1e-4f || wrapped == 0f)
            wrapped = 0f;
        return wrapped;
    }
}
