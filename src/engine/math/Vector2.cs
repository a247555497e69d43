using System;
using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>
/// A pair of floats: a point or a direction in the plane. Every operation is single precision, one rounding per
/// step, in the order written; sums run from x to y.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct Vector2 : IEquatable<Vector2>, IScaledVector<Vector2>
{
    public float x;
    public float y;

    public Vector2(float x, float y)
    {
        this.x = x;
        this.y = y;
    }

    public static Vector2 Zero => default;
    public static Vector2 One => new(1f, 1f);
    public static Vector2 Up => new(0f, 1f);
    public static Vector2 Down => new(0f, -1f);
    public static Vector2 Left => new(-1f, 0f);
    public static Vector2 Right => new(1f, 0f);
    public static Vector2 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity);
    public static Vector2 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity);

    public readonly float SqrMagnitude => x * x + y * y;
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

    readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y);

    readonly float Largest => MathF.Max(MathF.Abs(x), MathF.Abs(y));

    // The same direction with no component past one.
    readonly Vector2 Shrunk => new(x / Largest, y / Largest);

    /// <summary>The vector divided by its length; the zero vector when the length is 1e-5 or less, or not a number.</summary>
    public readonly Vector2 Normalized
    {
        get
        {
            float squares = SqrMagnitude;
            if (float.IsPositiveInfinity(squares) && SquaresOverflow)
                return Shrunk.Normalized;
            float length = MathF.Sqrt(squares);
            return length > MathConstants.NormalizeThreshold ? new(x / length, y / length) : Zero;
        }
    }

    public void Normalize() => this = Normalized;

    /// <summary>The sign of each infinite component, 0 for the others: the way a sum run past the largest number points.</summary>
    internal readonly Vector2 InfiniteSides => new(Vector3.Side(x), Vector3.Side(y));

    public void Set(float newX, float newY)
    {
        x = newX;
        y = newY;
    }

    /// <summary>Multiplies this vector by <paramref name="scale"/>, component by component.</summary>
    public void Scale(Vector2 scale)
    {
        x *= scale.x;
        y *= scale.y;
    }

    static float IScaledVector<Vector2>.Dot(Vector2 a, Vector2 b) => Dot(a, b);
    readonly bool IScaledVector<Vector2>.IsFinite => IsFinite;
    readonly float IScaledVector<Vector2>.Largest => Largest;
    readonly Vector2 IScaledVector<Vector2>.Shrunk => Shrunk;

    public static float Dot(Vector2 a, Vector2 b) => a.x * b.x + a.y * b.y;
    public static float Distance(Vector2 a, Vector2 b) => (a - b).Magnitude;
    public static Vector2 Scale(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);

    /// <summary>The vector turned a quarter to the left: (x, y) gives (-y, x).</summary>
    public static Vector2 Perpendicular(Vector2 direction) => new(-direction.y, direction.x);

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => LerpUnclamped(a, b, VectorRules.Clamp01(t));

    public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t);

    /// <summary>A step of at most <paramref name="maxDistanceDelta"/> towards the target; a negative step moves away.</summary>
    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta)
    {
        float dx = target.x - current.x, dy = target.y - current.y;
        float s = dx * dx + dy * dy;
        var d = new Vector2(dx, dy);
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
        return new(current.x + dx / length * maxDistanceDelta, current.y + dy / length * maxDistanceDelta);
    }

    /// <summary>The vector shortened to <paramref name="maxLength"/> when it is longer; a negative length reverses it.</summary>
    public static Vector2 ClampMagnitude(Vector2 vector, float maxLength)
    {
        float s = vector.SqrMagnitude;
        if (float.IsPositiveInfinity(s) && vector.SquaresOverflow)
        {
            // Squares past single precision: the length measured scaled down is compared, the direction scaled down kept.
            if (!(vector.Magnitude > MathF.Abs(maxLength)))
                return vector;
            return vector.Normalized * maxLength;
        }
        if (!(s > maxLength * maxLength))
            return vector;
        float length = MathF.Sqrt(s);
        return new(vector.x / length * maxLength, vector.y / length * maxLength);
    }

    public static Vector2 Min(Vector2 a, Vector2 b) => new(VectorRules.Min(a.x, b.x), VectorRules.Min(a.y, b.y));
    public static Vector2 Max(Vector2 a, Vector2 b) => new(VectorRules.Max(a.x, b.x), VectorRules.Max(a.y, b.y));

    public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal)
    {
        float f = -2f * Dot(inDirection, inNormal);
        return new(inDirection.x + f * inNormal.x, inDirection.y + f * inNormal.y);
    }

    /// <summary>The angle in degrees between two vectors, 0 to 180; 0 when either has no length.</summary>
    public static float Angle(Vector2 from, Vector2 to) => VectorRules.AngleBetween(from, to);

    /// <summary>The angle from <paramref name="from"/> to <paramref name="to"/>, negative when the turn is clockwise.</summary>
    public static float SignedAngle(Vector2 from, Vector2 to)
    {
        float angle = Angle(from, to);
        float turn = from.x * to.y - from.y * to.x;
        if (float.IsNaN(turn) && from.IsFinite && to.IsFinite)
        {
            // Two products past single precision cancelled out: the turn of the same directions scaled down.
            Vector2 f = from.Shrunk, t = to.Shrunk;
            turn = f.x * t.y - f.y * t.x;
        }
        return turn >= 0f ? angle : -angle;
    }

    /// <summary>The engine's smooth damping over <paramref name="deltaTime"/> seconds; <see cref="FrameDamping"/> damps over the last frame.</summary>
    public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        var c = new Vector3(current.x, current.y, 0f);
        var velocity = new Vector3(currentVelocity.x, currentVelocity.y, 0f);
        Vector3 r = SmoothDamping.Damp(c, new Vector3(target.x, target.y, 0f), ref velocity, smoothTime, maxSpeed, deltaTime);
        currentVelocity = new Vector2(velocity.x, velocity.y);
        return new Vector2(r.x, r.y);
    }

    public static Vector2 operator +(Vector2 a, Vector2 b) => new(a.x + b.x, a.y + b.y);
    public static Vector2 operator -(Vector2 a, Vector2 b) => new(a.x - b.x, a.y - b.y);
    public static Vector2 operator -(Vector2 a) => new(-a.x, -a.y);
    public static Vector2 operator *(Vector2 a, Vector2 b) => new(a.x * b.x, a.y * b.y);
    public static Vector2 operator /(Vector2 a, Vector2 b) => new(a.x / b.x, a.y / b.y);
    public static Vector2 operator *(Vector2 a, float s) => new(a.x * s, a.y * s);
    public static Vector2 operator *(float s, Vector2 a) => new(a.x * s, a.y * s);

    /// <summary>Divides each component; not a multiplication by 1/s, which would round differently.</summary>
    public static Vector2 operator /(Vector2 a, float s) => new(a.x / s, a.y / s);
    public static bool operator ==(Vector2 a, Vector2 b) => a.Equals(b);
    public static bool operator !=(Vector2 a, Vector2 b) => !a.Equals(b);

    public readonly bool Equals(Vector2 other) => x.Equals(other.x) && y.Equals(other.y);
    public override readonly bool Equals(object? obj) => obj is Vector2 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y);
    public override readonly string ToString() => ToString(null);

    /// <summary>"(x, y)", each component in <paramref name="format"/> ("F2" when there is none).</summary>
    public readonly string ToString(string? format)
    {
        var text = new StringBuilder("(");
        NumberText.Append(text, x, format, "F2");
        text.Append(", ");
        NumberText.Append(text, y, format, "F2");
        return text.Append(')').ToString();
    }
}
