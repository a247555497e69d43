using System;

namespace KilnEngine;

/// <summary>Angle units, the thresholds the vector and rotation operations share, and the degree wrap.</summary>
public static class MathConstants
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>A vector at most this long has no direction: normalising it gives the zero vector.</summary>
    public const float NormalizeThreshold = 1e-5f;

    /// <summary>Below this product of lengths two vectors have no angle between them (it reads 0).</summary>
    public const float AngleThreshold = 1e-15f;

    /// <summary>Two rotations whose dot product is above this read as the same rotation.</summary>
    public const float RotationAngleThreshold = 1f - 0.000001f;

    /// <summary>The tolerance that rotations are compared with.</summary>
    public const float RotationTolerance = 0.000001f;

    // Declared before Epsilon: static fields start in the order they are written.
    static float smallest = float.Epsilon;

    /// <summary>
    /// The smallest positive float the processor keeps: the smallest subnormal, or the smallest normal where
    /// subnormals are flushed to zero. Decided once, by asking the processor.
    /// </summary>
    public static readonly float Epsilon = SubnormalsKept() ? float.Epsilon : SmallestNormal;

    /// <summary>The smallest float with all its digits; below it a square or a product loses precision.</summary>
    public const float SmallestNormal = 1.17549435E-38f;

    static bool SubnormalsKept()
    {
        // Read through a field so that the comparison happens on the processor, not in the compiler.
        return smallest * 1f != 0f;
    }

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
