using System;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// The empty value that groups the scalar math functions; one byte that means nothing. Single precision
/// throughout, one rounding per step in the order written; a comparison with a value that is not a number is
/// false, and whole-number arithmetic wraps around.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public partial struct ScalarMath
{
    public const float PI = 3.14159274f;
    public const float Deg2Rad = 0.0174532924f;
    public const float Rad2Deg = 57.29578f;

    /// <summary>The float nearest to 0.000001, the relative tolerance of <see cref="Approximately"/>.</summary>
    public const float RelativeTolerance = 0.000001f;

    public static float Epsilon => MathConstants.Epsilon;

    /// <summary>-2147483648 stays as it is: its negation wraps back to itself.</summary>
    public static int Abs(int value) => value < 0 ? -value : value;

    public static float Abs(float value) => MathF.Abs(value);

    /// <summary>a when a &lt; b, else b: a value that is not a number in either gives b.</summary>
    public static float Min(float a, float b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;

    /// <summary>The smallest element, 0 for none; a value that is not a number never replaces the running one.</summary>
    public static float Min(ReadOnlySpan<float> values)
    {
        if (values.Length == 0)
            return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++)
        {
            if (values[i] < m)
                m = values[i];
        }
        return m;
    }

    public static float Max(ReadOnlySpan<float> values)
    {
        if (values.Length == 0)
            return 0f;
        float m = values[0];
        for (int i = 1; i < values.Length; i++)
        {
            if (values[i] > m)
                m = values[i];
        }
        return m;
    }

    public static int Min(ReadOnlySpan<int> values)
    {
        if (values.Length == 0)
            return 0;
        int m = values[0];
        for (int i = 1; i < values.Length; i++)
            m = Min(values[i], m);
        return m;
    }

    public static int Max(ReadOnlySpan<int> values)
    {
        if (values.Length == 0)
            return 0;
        int m = values[0];
        for (int i = 1; i < values.Length; i++)
            m = Max(values[i], m);
        return m;
    }

    /// <summary>min below min, else max above max: with min above max a value below min gives min.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <summary>0 below 0, else at most 1; a value that is not a number stays so.</summary>
    public static float Clamp01(float value) => value < 0f ? 0f : MathF.Min(value, 1f);

    public static float Lerp(float a, float b, float t) => (b - a) * Clamp01(t) + a;

    public static float LerpUnclamped(float a, float b, float t) => (b - a) * t + a;

    /// <summary>Interpolates along the shorter way round; the result is not wrapped (350 to 10 halfway is 360).</summary>
    public static float LerpAngle(float a, float b, float t) => Clamp01(t) * DeltaAngle(a, b) + a;

    /// <summary>A step of at most maxDelta towards the target; a negative step moves away.</summary>
    public static float MoveTowards(float current, float target, float maxDelta)
    {
        float d = target - current;
        if (MathF.Abs(d) <= maxDelta)
            return target;
        return d >= 0f ? current + maxDelta : current - maxDelta;
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        float d = DeltaAngle(current, target);
        if (-maxDelta < d && d < maxDelta)
            return target;
        return MoveTowards(current, current + d, maxDelta);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        float s = Clamp01(t);
        float eased = 3f * s * s - (s + s) * s * s;
        return to * eased + from * (1f - eased);
    }

    /// <summary>|value| / absmax raised to gamma, times absmax, with the sign of value; beyond absmax, |value| itself.</summary>
    public static float Gamma(float value, float absmax, float gamma)
    {
        float m = MathF.Abs(value);
        float result = m > absmax ? m : MathF.Pow(m / absmax, gamma) * absmax;
        return value < 0f ? -result : result;
    }

    public static bool Approximately(float a, float b)
    {
        float tolerance = Max(Max(MathF.Abs(a), MathF.Abs(b)) * RelativeTolerance, 8f * Epsilon);
        return MathF.Abs(b - a) < tolerance;
    }

    /// <summary>t wrapped into 0 .. length; a length of 0 gives a value that is not a number.</summary>
    public static float Repeat(float t, float length)
    {
        float x = t - MathF.Floor(t / length) * length;
        return x < 0f ? 0f : x > length ? length : x;
    }

    public static float PingPong(float t, float length)
    {
        float x = Repeat(t, length + length);
        return length - MathF.Abs(x - length);
    }

    public static float InverseLerp(float a, float b, float value)
    {
        if (a == b)
            return 0f;
        float x = (value - a) / (b - a);
        return x < 0f ? 0f : MathF.Min(x, 1f);
    }

    /// <summary>The turn from current to target in degrees, -180 .. 180; opposite angles give +180.</summary>
    public static float DeltaAngle(float current, float target)
    {
        float d = Repeat(target - current, 360f);
        return d > 180f ? d - 360f : d;
    }

    /// <summary>The logarithm of f to the base p, worked out in double precision.</summary>
    public static float Log(float f, float p)
    {
        double df = f, dp = p;
        if (double.IsNaN(df) || double.IsNaN(dp) || dp == 1.0)
            return float.NaN;
        if (df != 1.0 && (dp == 0.0 || double.IsPositiveInfinity(dp)))
            return float.NaN;
        return (float)(Math.Log(df) / Math.Log(dp));
    }

    /// <summary>1 for zero and above (-0 included), else -1 (a value that is not a number included).</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    public static int NextPowerOfTwo(int value)
    {
        int v = value - 1;
        v |= v >> 16;
        v |= v >> 8;
        v |= v >> 4;
        v |= v >> 2;
        v |= v >> 1;
        return v + 1;
    }

    /// <summary>The nearer of the powers of two around value; a tie gives the larger.</summary>
    public static int ClosestPowerOfTwo(int value)
    {
        int n = NextPowerOfTwo(value);
        int p = n >> 1;
        return value - p < n - value ? p : n;
    }

    /// <summary>True when value has at most one bit set: 0 and -2147483648 test as powers of two.</summary>
    public static bool IsPowerOfTwo(int value) => (value & (value - 1)) == 0;
}
