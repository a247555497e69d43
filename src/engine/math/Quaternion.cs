using System;
using System.Runtime.InteropServices;
using System.Text;

namespace KilnEngine;

/// <summary>
/// A rotation as a unit quaternion, stored x, y, z, w. <c>a * b</c> rotates by <c>b</c> first, then by <c>a</c>
/// (column vectors). Euler angles are in degrees, applied about z, then x, then y. Only the normalising members
/// normalise: a quaternion is kept as it was made.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public partial struct Quaternion : IEquatable<Quaternion>
{
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Quaternion Identity => new(0f, 0f, 0f, 1f);

    public void Set(float newX, float newY, float newZ, float newW) => this = new(newX, newY, newZ, newW);

    /// <summary>A rotation of <paramref name="degrees"/> about <paramref name="axis"/> (any length but zero).</summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis)
    {
        Vector3 unit = axis.Normalized;
        if (unit == Vector3.Zero)
            return Identity;
        float half = degrees * MathConstants.DegreesToRadians * 0.5f;
        float s = MathF.Sin(half);
        return new(unit.x * s, unit.y * s, unit.z * s, MathF.Cos(half));
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>
    /// The angle in degrees between two rotations, 0 to 180. Rotations closer than about 0.163 degrees (a dot
    /// product above 1 - 0.000001) read 0, and so do a quaternion and its negation.
    /// </summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        float d = AngleCosine(a, b);
        if (d > MathConstants.RotationAngleThreshold)
            return 0f;
        float half = MathF.Acos(d);
        return (half + half) * 57.29578f;
    }

    /// <summary>The opposite rotation; for a quaternion that is not of unit length, the true inverse.</summary>
    public static Quaternion Inverse(Quaternion q)
    {
        float norm = Dot(q, q);
        if (float.IsPositiveInfinity(norm) && float.IsFinite(q.x) && float.IsFinite(q.y) && float.IsFinite(q.z) && float.IsFinite(q.w))
        {
            // Squares past single precision: the inverse of the quaternion scaled down, scaled down again.
            float largest = MathF.Max(MathF.Max(MathF.Abs(q.x), MathF.Abs(q.y)), MathF.Max(MathF.Abs(q.z), MathF.Abs(q.w)));
            Quaternion shrunk = Inverse(new Quaternion(q.x / largest, q.y / largest, q.z / largest, q.w / largest));
            return new(shrunk.x / largest, shrunk.y / largest, shrunk.z / largest, shrunk.w / largest);
        }
        if (norm < 1e-12f)
            return Identity;
        float inv = 1f / norm;
        return new(-q.x * inv, -q.y * inv, -q.z * inv, q.w * inv);
    }

    /// <summary>The quaternion divided by its length; the identity when the length is below the float epsilon.</summary>
    public readonly Quaternion Normalized
    {
        get
        {
            float squares = Dot(this, this);
            if ((float.IsPositiveInfinity(squares) || squares < MathConstants.SmallestNormal)
                && float.IsFinite(x) && float.IsFinite(y) && float.IsFinite(z) && float.IsFinite(w))
            {
                // Squares past single precision, or below its normal numbers where they lose their digits or vanish:
                // the same rotation scaled first, not the zero quaternion or the identity. No length at all is the identity.
                float largest = MathF.Max(MathF.Max(MathF.Abs(x), MathF.Abs(y)), MathF.Max(MathF.Abs(z), MathF.Abs(w)));
                if (largest > 0f)
                    return new Quaternion(x / largest, y / largest, z / largest, w / largest).Normalized;
            }
            float length = MathF.Sqrt(squares);
            return length < MathConstants.Epsilon ? Identity : new(x / length, y / length, z / length, w / length);
        }
    }

    public void Normalize() => this = Normalized;

    /// <summary>The Hamilton product, each component summed left to right in single precision.</summary>
    public static Quaternion operator *(Quaternion a, Quaternion b) => new(
        a.w * b.x + a.x * b.w + a.y * b.z - a.z * b.y,
        a.w * b.y + a.y * b.w + a.z * b.x - a.x * b.z,
        a.w * b.z + a.z * b.w + a.x * b.y - a.y * b.x,
        a.w * b.w - a.x * b.x - a.y * b.y - a.z * b.z);

    /// <summary>Rotates a vector.</summary>
    public static Vector3 operator *(Quaternion q, Vector3 v)
    {
        // v' = v + w t + u × t with u the vector part and t = 2 u × v.
        var u = new Vector3(q.x, q.y, q.z);
        Vector3 t = 2f * Vector3.Cross(u, v);
        return v + q.w * t + Vector3.Cross(u, t);
    }

    public static bool operator ==(Quaternion a, Quaternion b) => a.Equals(b);
    public static bool operator !=(Quaternion a, Quaternion b) => !a.Equals(b);

    public readonly bool Equals(Quaternion other) =>
        x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);

    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);
    public override readonly string ToString() => ToString(null);

    /// <summary>"(x, y, z, w)", each component in <paramref name="format"/> ("F5" when there is none).</summary>
    public readonly string ToString(string? format)
    {
        var text = new StringBuilder("(");
        NumberText.Append(text, x, format, "F5");
        text.Append(", ");
        NumberText.Append(text, y, format, "F5");
        text.Append(", ");
        NumberText.Append(text, z, format, "F5");
        text.Append(", ");
        NumberText.Append(text, w, format, "F5");
        return text.Append(')').ToString();
    }

    /// <summary>|a · b| limited to 1; a dot product that is not a number counts as 1.</summary>
    static float AngleCosine(Quaternion a, Quaternion b)
    {
        float d = MathF.Abs(Dot(a, b));
        return d < 1f ? d : 1f;
    }
}
