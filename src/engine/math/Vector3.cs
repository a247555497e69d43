using System;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>
/// Three floats: a point, a direction or a scale. Left-handed: x right, y up, z forward. Every operation is single
/// precision, one rounding per step, in the order written; sums run from x to z.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public partial struct Vector3 : IEquatable<Vector3>, IScaledVector<Vector3>
{
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y)
        : this(x, y, 0f)
    {
    }

    public static Vector3 Zero => default;
    public static Vector3 One => new(1f, 1f, 1f);
    public static Vector3 Right => new(1f, 0f, 0f);
    public static Vector3 Left => new(-1f, 0f, 0f);
    public static Vector3 Up => new(0f, 1f, 0f);
    public static Vector3 Down => new(0f, -1f, 0f);
    public static Vector3 Forward => new(0f, 0f, 1f);
    public static Vector3 Back => new(0f, 0f, -1f);
    public static Vector3 PositiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 NegativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public readonly float SqrMagnitude => x * x + y * y + z * z;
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

    internal readonly bool IsFinite => float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z);

    /// <summary>The sign of each infinite component, 0 for the others: the way a sum run past the largest number points.</summary>
    internal readonly Vector3 InfiniteSides => new(Side(x), Side(y), Side(z));

    internal static float Side(float value) => float.IsInfinity(value) ? MathF.Sign(value) : 0f;

    internal readonly float Largest => MathF.Max(MathF.Abs(x), MathF.Max(MathF.Abs(y), MathF.Abs(z)));

    // The same direction with no component past one.
    internal readonly Vector3 Shrunk => new(x / Largest, y / Largest, z / Largest);

    /// <summary>The vector divided by its length; the zero vector when the length is 1e-5 or less, or not a number.</summary>
    public readonly Vector3 Normalized
    {
        get
        {
            float squares = SqrMagnitude;
            if (float.IsPositiveInfinity(squares) && SquaresOverflow)
                return Shrunk.Normalized;
            float length = MathF.Sqrt(squares);
            return length > MathConstants.NormalizeThreshold ? new(x / length, y / length, z / length) : Zero;
        }
    }

    public void Normalize() => this = Normalized;

    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    /// <summary>Multiplies this vector by <paramref name="scale"/>, component by component.</summary>
    public void Scale(Vector3 scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
    }

    static float IScaledVector<Vector3>.Dot(Vector3 a, Vector3 b) => Dot(a, b);
    readonly bool IScaledVector<Vector3>.IsFinite => IsFinite;
    readonly float IScaledVector<Vector3>.Largest => Largest;
    readonly Vector3 IScaledVector<Vector3>.Shrunk => Shrunk;

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    /// <summary>Multiplies component by component.</summary>
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).Magnitude;

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, VectorRules.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    /// <summary>A step of at most <paramref name="maxDistanceDelta"/> towards the target; a negative step moves away.</summary>
    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        float dx = target.x - current.x, dy = target.y - current.y, dz = target.z - current.z;
        float s = dx * dx + dy * dy + dz * dz;
        var d = new Vector3(dx, dy, dz);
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
        return new(current.x + dx / length * maxDistanceDelta, current.y + dy / length * maxDistanceDelta,
            current.z + dz / length * maxDistanceDelta);
    }

    /// <summary>The vector shortened to <paramref name="maxLength"/> when it is longer; a negative length reverses it.</summary>
    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength)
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
        return new(vector.x / length * maxLength, vector.y / length * maxLength, vector.z / length * maxLength);
    }

    public static Vector3 Min(Vector3 a, Vector3 b) =>
        new(VectorRules.Min(a.x, b.x), VectorRules.Min(a.y, b.y), VectorRules.Min(a.z, b.z));

    public static Vector3 Max(Vector3 a, Vector3 b) =>
        new(VectorRules.Max(a.x, b.x), VectorRules.Max(a.y, b.y), VectorRules.Max(a.z, b.z));

    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal)
    {
        float f = -2f * Dot(inDirection, inNormal);
        return new(inDirection.x + f * inNormal.x, inDirection.y + f * inNormal.y, inDirection.z + f * inNormal.z);
    }

    /// <summary>The vector along <paramref name="onNormal"/>; zero when the direction has no length at all.</summary>
    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        float s = onNormal.SqrMagnitude;
        bool tiny = s < MathConstants.SmallestNormal && onNormal.IsFinite && onNormal.Largest > 0f;
        if (s < MathConstants.Epsilon && !tiny)
            return Zero;
        float dot = Dot(vector, onNormal);
        var projected = new Vector3(onNormal.x * dot / s, onNormal.y * dot / s, onNormal.z * dot / s);
        bool outOfRange = tiny || float.IsPositiveInfinity(s) || !float.IsFinite(dot) || !projected.IsFinite;
        return outOfRange && vector.IsFinite && onNormal.IsFinite ? ProjectScaled(vector, onNormal) : projected;
    }

    // The projection of finite vectors whose squares or products pass single precision, or sink below its normal
    // numbers: the direction scaled to a largest component of one (which leaves the projection as it is) and the
    // vector scaled to it and back.
    static Vector3 ProjectScaled(Vector3 vector, Vector3 onNormal)
    {
        float largest = vector.Largest;
        if (largest == 0f)
            return Zero;
        Vector3 v = vector / largest, n = onNormal.Shrunk;
        float dot = Dot(v, n), s = n.SqrMagnitude;
        return new Vector3(n.x * dot / s, n.y * dot / s, n.z * dot / s) * largest;
    }

    /// <summary>The vector with its part along the plane normal taken away; unchanged for a normal of no length.</summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal)
    {
        float s = planeNormal.SqrMagnitude;
        bool tiny = s < MathConstants.SmallestNormal && planeNormal.IsFinite && planeNormal.Largest > 0f;
        if (s < MathConstants.Epsilon && !tiny)
            return vector;
        float dot = Dot(vector, planeNormal);
        var rest = new Vector3(vector.x - planeNormal.x * dot / s, vector.y - planeNormal.y * dot / s, vector.z - planeNormal.z * dot / s);
        bool outOfRange = tiny || float.IsPositiveInfinity(s) || !float.IsFinite(dot) || !rest.IsFinite;
        return outOfRange && vector.IsFinite && planeNormal.IsFinite ? vector - ProjectScaled(vector, planeNormal) : rest;
    }

    /// <summary>The angle in degrees between two vectors, 0 to 180; 0 when either has no length.</summary>
    public static float Angle(Vector3 from, Vector3 to) => VectorRules.AngleBetween(from, to);

    /// <summary>The angle, negative when the turn from <paramref name="from"/> to <paramref name="to"/> goes against <paramref name="axis"/>.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis)
    {
        float angle = Angle(from, to);
        Vector3 c = Cross(from, to);
        float k = axis.x * c.x + axis.y * c.y + axis.z * c.z;
        if (float.IsNaN(k) && from.IsFinite && to.IsFinite && axis.IsFinite)
        {
            // Products past single precision cancelled out: the turn of the same directions scaled down.
            c = Cross(from.Largest == 0f ? from : from.Shrunk, to.Largest == 0f ? to : to.Shrunk);
            Vector3 a = axis.Largest == 0f ? axis : axis.Shrunk;
            k = a.x * c.x + a.y * c.y + a.z * c.z;
        }
        return k >= 0f ? angle : -angle;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float s) => new(a.x * s, a.y * s, a.z * s);
    public static Vector3 operator *(float s, Vector3 a) => new(a.x * s, a.y * s, a.z * s);

    /// <summary>Divides each component; not a multiplication by 1/s, which would round differently.</summary>
    public static Vector3 operator /(Vector3 a, float s) => new(a.x / s, a.y / s, a.z / s);
    public static bool operator ==(Vector3 a, Vector3 b) => a.Equals(b);
    public static bool operator !=(Vector3 a, Vector3 b) => !a.Equals(b);

    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);
    public override readonly string ToString() => ToString(null);

    /// <summary>"(x, y, z)", each component in <paramref name="format"/> ("F2" when there is none).</summary>
    public readonly string ToString(string? format) => Append(new StringBuilder(), format, "F2").ToString();

    /// <summary>Appends "(x, y, z)" with each component in <paramref name="format"/>, else <paramref name="fallback"/>.</summary>
    public readonly StringBuilder Append(StringBuilder text, string? format, string fallback)
    {
        text.Append('(');
        NumberText.Append(text, x, format, fallback);
        text.Append(", ");
        NumberText.Append(text, y, format, fallback);
        text.Append(", ");
        NumberText.Append(text, z, format, fallback);
        return text.Append(')');
    }

    /// <summary>
    /// "x,y,z" in the general format of at most 7 digits and the en-US number format whatever the culture of the
    /// moment: a decimal comma (a library's Init runs in the user's own culture) would make four or more numbers of three.
    /// </summary>
    public readonly string Serialize()
    {
        var numbers = CultureInfo.GetCultureInfo("en-US");
        return string.Concat(NumberText.General(x, numbers), ",", NumberText.General(y, numbers), ",", NumberText.General(z, numbers));
    }
}
