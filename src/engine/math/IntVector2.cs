using System;
using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>A 2D vector of whole numbers. Arithmetic is 32-bit and wraps around on overflow.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct IntVector2 : IEquatable<IntVector2>
{
    public int x;
    public int y;

    public IntVector2(int x, int y)
    {
        this.x = x;
        this.y = y;
    }

    public static IntVector2 Zero => default;
    public static IntVector2 One => new(1, 1);
    public static IntVector2 Up => new(0, 1);
    public static IntVector2 Down => new(0, -1);
    public static IntVector2 Left => new(-1, 0);
    public static IntVector2 Right => new(1, 0);

    /// <summary>The squared length in whole numbers, wrapping; a wrapped negative gives a magnitude that is not a number.</summary>
    public readonly int SqrMagnitude => x * x + y * y;
    public readonly float Magnitude => MathF.Sqrt(SqrMagnitude);

    public void Set(int newX, int newY) => this = new(newX, newY);

    public void Scale(IntVector2 scale) => this = new(x * scale.x, y * scale.y);

    /// <summary>Each component limited to the bounds, the lower first, so a minimum above the maximum gives the maximum.</summary>
    public void Clamp(IntVector2 min, IntVector2 max) =>
        this = new(Math.Min(max.x, Math.Max(min.x, x)), Math.Min(max.y, Math.Max(min.y, y)));

    public static float Distance(IntVector2 a, IntVector2 b)
    {
        float dx = a.x - b.x, dy = a.y - b.y;
        return MathF.Sqrt(dx * dx + dy * dy);
    }

    public static IntVector2 Min(IntVector2 a, IntVector2 b) => new(Math.Min(a.x, b.x), Math.Min(a.y, b.y));
    public static IntVector2 Max(IntVector2 a, IntVector2 b) => new(Math.Max(a.x, b.x), Math.Max(a.y, b.y));
    public static IntVector2 Scale(IntVector2 a, IntVector2 b) => new(a.x * b.x, a.y * b.y);
    public static IntVector2 FloorToInt(Vector2 v) => new(ScalarMath.ToInt(MathF.Floor(v.x)), ScalarMath.ToInt(MathF.Floor(v.y)));
    public static IntVector2 CeilToInt(Vector2 v) => new(ScalarMath.ToInt(MathF.Ceiling(v.x)), ScalarMath.ToInt(MathF.Ceiling(v.y)));

    /// <summary>Halves go to the even neighbour, worked out in double precision.</summary>
    public static IntVector2 RoundToInt(Vector2 v) =>
        new(ScalarMath.ToInt(Math.Round((double)v.x, MidpointRounding.ToEven)), ScalarMath.ToInt(Math.Round((double)v.y, MidpointRounding.ToEven)));

    public static IntVector2 operator +(IntVector2 a, IntVector2 b) => new(a.x + b.x, a.y + b.y);
    public static IntVector2 operator -(IntVector2 a, IntVector2 b) => new(a.x - b.x, a.y - b.y);
    public static IntVector2 operator *(IntVector2 a, IntVector2 b) => new(a.x * b.x, a.y * b.y);
    public static IntVector2 operator *(IntVector2 a, int factor) => new(a.x * factor, a.y * factor);

    /// <summary>Toward zero; a divisor of 0 gives 0 and -2147483648 / -1 gives -2147483648, with no failure.</summary>
    public static IntVector2 operator /(IntVector2 a, int divisor) => new(Divide(a.x, divisor), Divide(a.y, divisor));

    public readonly bool Equals(IntVector2 other) => x == other.x && y == other.y;
    public override readonly bool Equals(object? obj) => obj is IntVector2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => ToString(null);

    /// <summary>"(x, y)", each a whole number in <paramref name="format"/> (plain digits when there is none).</summary>
    public readonly string ToString(string? format) =>
        new StringBuilder("(").Append(NumberText.Integer(x, format)).Append(", ").Append(NumberText.Integer(y, format)).Append(')').ToString();

    static int Divide(int value, int divisor)
    {
        if (divisor == 0)
            return 0;
        if (divisor == -1)
            return unchecked(-value);
        return value / divisor;
    }
}
