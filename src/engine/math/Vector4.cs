using System;
using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>
/// Four floats: a homogeneous point, a plane or a matrix column. Every operation is single precision, one rounding
/// per step, in the order written; sums run from x to w.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vector4 : IEquatable<Vector4>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Vector4(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public Vector4(float x, float y, float z)
        : this(x, y, z, 0f)
    {
    }

    public Vector4(float x, float y)
        : this(x, y, 0f, 0f)
    {
    }

    public static Vector4 Zero => default;
    public static Vector4 One => new(1f, 1f, 1f, 1f);
    public static Vector4 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector4 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public readonly float SqrMagnitude => x * x + y * y + z * z + w * w;
    /// <summary>
    /// The length; a vector whose squares overflow single precision, or sink below its smallest normal number
    /// where they lose their digits, is measured scaled, so it reads as long as it is.
    /// </summary>
    public readonly float Magnitude
    {
        get
        {
            float squares = SqrMagnitude;
            bool outOfRange = float.IsPositiveInfinity(squares) ? SquaresOverflow : squares < MathConstants.SmallestNormal && IsFinite && Largest > 0f;
            return outOfRange ? Largest * Shrunk.Magnitude : MathF.Sqrt(squares);
        }
    }

    // Finite components whose squares sum past single precision.
    readonly bool SquaresOverflow => float.IsPositiveInfinity(SqrMagnitude) && IsFinite;

    readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z) && float.IsFinite(w);

    readonly float Largest => MathF.Max(MathF.Max(MathF.Abs(x), MathF.Abs(y)), MathF.Max(MathF.Abs(z), MathF.Abs(w)));

    // The same direction with no component past one.
    readonly Vector4 Shrunk => new(x / Largest, y / Largest, z / Largest, w / Largest);

    /// <summary>The vector divided by its length; the zero vector when the length is 1e-5 or less, or not a number.</summary>
    public readonly Vector4 Normalized
    {
        get
        {
            float squares = SqrMagnitude;
            if (float.IsPositiveInfinity(squares) && SquaresOverflow)
                return Shrunk.Normalized;
            float length = MathF.Sqrt(squares);
            return length > MathConstants.NormalizeThreshold ? new(x / length, y / length, z / length, w / length) : Zero;
        }
    }

    public void Normalize() => this = Normalized;

    public void Set(float newX, float newY, float newZ, float newW) => this = new(newX, newY, newZ, newW);

    /// <summary>Multiplies this vector by <paramref name="scale"/>, component by component.</summary>
    public void Scale(Vector4 scale) => this = Scale(this, scale);

    public static float Dot(Vector4 a, Vector4 b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;
    public static float Distance(Vector4 a, Vector4 b) => (a - b).Magnitude;
    public static Vector4 Scale(Vector4 a, Vector4 b) => new(a.x * b.x, a.y * b.y, a.z * b.z, a.w * b.w);

    public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => LerpUnclamped(a, b, VectorRules.Clamp01(t));

    public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t);

    /// <summary>A step of at most <paramref name="maxDistanceDelta"/> towards the target; a negative step moves away.</summary>
    public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta)
    {
        Vector4 d = target - current;
        float s = d.SqrMagnitude;
        if (float.IsPositiveInfinity(s) && d.SquaresOverflow)
        {
            // A distance whose square passes single precision is measured scaled down, not taken as infinite.
            if (maxDistanceDelta >= 0f && d.Magnitude <= maxDistanceDelta)
                return target;
            return current + d.Normalized * maxDistanceDelta;
        }
        if (s == 0f || (maxDistanceDelta >= 0f && s <= maxDistanceDelta * maxDistanceDelta))
            return target;
        float length = MathF.Sqrt(s);
        return new(current.x + d.x / length * maxDistanceDelta, current.y + d.y / length * maxDistanceDelta,
            current.z + d.z / length * maxDistanceDelta, current.w + d.w / length * maxDistanceDelta);
    }

    /// <summary>a onto b: b times dot(a, b) / dot(b, b). A zero b gives components that are not numbers.</summary>
    public static Vector4 Project(Vector4 a, Vector4 b)
    {
        float ab = Dot(a, b), bb = Dot(b, b);
        float k = ab / bb;
        var projected = new Vector4(b.x * k, b.y * k, b.z * k, b.w * k);
        bool outOfRange = float.IsPositiveInfinity(bb) || bb < MathConstants.SmallestNormal || !float.IsFinite(ab) || !projected.IsFinite;
        if (!outOfRange || !a.IsFinite || !b.IsFinite || b.Largest == 0f)
            return projected;
        // Finite vectors whose squares or products pass single precision, or sink below its normal numbers: b
        // scaled to a largest component of one (which leaves the projection as it is) and a scaled to it and back.
        float largest = a.Largest;
        if (largest == 0f)
            return Zero;
        Vector4 v = a / largest, n = b.Shrunk;
        float scaled = Dot(v, n) / Dot(n, n);
        return new Vector4(n.x * scaled, n.y * scaled, n.z * scaled, n.w * scaled) * largest;
    }

    public static Vector4 Min(Vector4 a, Vector4 b) =>
        new(VectorRules.Min(a.x, b.x), VectorRules.Min(a.y, b.y), VectorRules.Min(a.z, b.z), VectorRules.Min(a.w, b.w));

    public static Vector4 Max(Vector4 a, Vector4 b) =>
        new(VectorRules.Max(a.x, b.x), VectorRules.Max(a.y, b.y), VectorRules.Max(a.z, b.z), VectorRules.Max(a.w, b.w));

    public static Vector4 operator +(Vector4 a, Vector4 b) => new(a.x + b.x, a.y + b.y, a.z + b.z, a.w + b.w);
    public static Vector4 operator -(Vector4 a, Vector4 b) => new(a.x - b.x, a.y - b.y, a.z - b.z, a.w - b.w);
    public static Vector4 operator -(Vector4 a) => new(-a.x, -a.y, -a.z, -a.w);
    public static Vector4 operator *(Vector4 a, float s) => new(a.x * s, a.y * s, a.z * s, a.w * s);
    public static Vector4 operator *(float s, Vector4 a) => new(a.x * s, a.y * s, a.z * s, a.w * s);

    /// <summary>Divides each component; not a multiplication by 1/s, which would round differently.</summary>
    public static Vector4 operator /(Vector4 a, float s) => new(a.x / s, a.y / s, a.z / s, a.w / s);
    public static bool operator ==(Vector4 a, Vector4 b) => a.Equals(b);
    public static bool operator !=(Vector4 a, Vector4 b) => !a.Equals(b);

    public readonly bool Equals(Vector4 other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Vector4 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => ToString(null);

    /// <summary>"(x, y, z, w)", each component in <paramref name="format"/> ("F2" when there is none).</summary>
    public readonly string ToString(string? format)
    {
        var text = new StringBuilder("(");
        NumberText.Append(text, x, format, "F2");
        text.Append(", ");
        NumberText.Append(text, y, format, "F2");
        text.Append(", ");
        NumberText.Append(text, z, format, "F2");
        text.Append(", ");
        NumberText.Append(text, w, format, "F2");
        return text.Append(')').ToString();
    }
}
