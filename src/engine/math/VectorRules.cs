using System;

namespace KilnEngine;

/// <summary>What the shared rules read of a vector kind to measure it scaled, where its squares leave single precision.</summary>
interface IScaledVector<T> where T : struct, IScaledVector<T>
{
    static abstract float Dot(T a, T b);

    float SqrMagnitude { get; }

    bool IsFinite { get; }

    /// <summary>The largest of the components' sizes.</summary>
    float Largest { get; }

    /// <summary>The vector divided by its largest component's size.</summary>
    T Shrunk { get; }
}

/// <summary>The rules the vector kinds share where a comparison meets a value that is not a number.</summary>
static class VectorRules
{
    /// <summary>The angle in degrees between two vectors, 0 to 180; 0 when either has no length.</summary>
    public static float AngleBetween<T>(T from, T to) where T : struct, IScaledVector<T>
    {
        float dot = T.Dot(from, to), sqrFrom = from.SqrMagnitude, sqrTo = to.SqrMagnitude;
        bool outOfRange = !(float.IsFinite(dot) && float.IsFinite(sqrFrom * sqrTo))
            || sqrFrom < MathConstants.SmallestNormal || sqrTo < MathConstants.SmallestNormal;
        if (outOfRange && from.IsFinite && to.IsFinite)
        {
            // Finite vectors whose squares or their product pass single precision, or sink below its normal
            // numbers: the angle of the same directions scaled, their lengths' product kept for the threshold.
            if (from.Largest == 0f || to.Largest == 0f)
                return 0f;
            T f = from.Shrunk, t = to.Shrunk;
            return Angle(T.Dot(f, t), f.SqrMagnitude, t.SqrMagnitude, from.Largest * to.Largest);
        }
        return Angle(dot, sqrFrom, sqrTo);
    }

    /// <summary>0 below 0, 1 above 1; not a number passes unchanged.</summary>
    public static float Clamp01(float t) => t < 0f ? 0f : t > 1f ? 1f : t;

    /// <summary>a when it is smaller, else b; not a number in either gives b.</summary>
    public static float Min(float a, float b) => a < b ? a : b;

    /// <summary>a when it is larger, else b; not a number in either gives b.</summary>
    public static float Max(float a, float b) => a > b ? a : b;

    /// <summary>
    /// The angle in degrees from a dot product and two squared lengths: 0 below the angle threshold, else the
    /// arc cosine (in double precision) of the cosine limited to -1 .. 1, times 57.29578 in single precision.
    /// Vectors measured scaled down pass the product of the factors they were divided by as <paramref name="scale"/>,
    /// so that the threshold still meets the product of their true lengths.
    /// </summary>
    public static float Angle(float dot, float sqrFrom, float sqrTo, float scale = 1f)
    {
        float den = MathF.Sqrt(sqrFrom * sqrTo);
        if (den * scale < MathConstants.AngleThreshold)
            return 0f;
        float c = dot / den;
        if (c < -1f)
            c = -1f;
        else if (c > 1f)
            c = 1f;
        return (float)Math.Acos(c) * 57.29578f;
    }
}
