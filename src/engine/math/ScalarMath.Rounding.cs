using System;

namespace KilnEngine;

public partial struct ScalarMath
{
    /// <summary>
    /// Halves go to the even neighbour; other values to the floor of f + 0.5 (or the ceiling of f - 0.5 below 0),
    /// the sum rounded to single precision first, so 0.49999997 gives 1.
    /// </summary>
    public static float Round(float f)
    {
        double d = f;
        double whole = Math.Truncate(d);
        double fraction = d - whole;
        if (f >= 0f)
        {
            if (fraction == 0.5)
                return IsEven(whole) ? (float)whole : (float)whole + 1f;
            return MathF.Floor(f + 0.5f);
        }
        if (fraction == -0.5)
            return IsEven(whole) ? (float)whole : (float)whole - 1f;
        return MathF.Ceiling(f - 0.5f);
    }

    /// <summary>As <see cref="Round"/> but all in double precision, so 0.49999997 gives 0; then as <see cref="ToInt"/>.</summary>
    public static int RoundToInt(float f)
    {
        double d = f;
        double whole = Math.Truncate(d);
        double fraction = d - whole;
        double r;
        if (f >= 0f)
            r = fraction == 0.5 ? (IsEven(whole) ? whole : whole + 1.0) : Math.Floor(d + 0.5);
        else
            r = fraction == -0.5 ? (IsEven(whole) ? whole : whole - 1.0) : Math.Ceiling(d - 0.5);
        return ToInt(r);
    }

    public static float Ceil(float f) => MathF.Ceiling(f);
    public static float Floor(float f) => MathF.Floor(f);
    public static int CeilToInt(float f) => ToInt(MathF.Ceiling(f));
    public static int FloorToInt(float f) => ToInt(MathF.Floor(f));

    /// <summary>
    /// A whole number as the processor's conversion gives it: +infinity reads -2147483648, values beyond the range
    /// the nearest limit, and a value that is not a number 0.
    /// </summary>
    public static int ToInt(double value)
    {
        if (double.IsNaN(value))
            return 0;
        if (double.IsPositiveInfinity(value))
            return int.MinValue;
        if (value >= 2147483647.0)
            return int.MaxValue;
        if (value <= -2147483648.0)
            return int.MinValue;
        return (int)value;
    }

    /// <summary>Toward zero, values beyond the range giving the nearest limit and a value that is not a number 0.</summary>
    public static int Truncate(float value)
    {
        if (float.IsNaN(value))
            return 0;
        if (value >= 2147483647f)
            return int.MaxValue;
        if (value <= -2147483648f)
            return int.MinValue;
        return (int)value;
    }

    static bool IsEven(double whole) => Math.IEEERemainder(whole, 2.0) == 0.0;
}
