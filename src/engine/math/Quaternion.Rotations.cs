using System;

namespace KilnEngine;

public partial struct Quaternion
{
    /// <summary>The rotation along the shorter arc from a to b; t limited to 0 .. 1.</summary>
    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, VectorRules.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        float dot = Dot(a, b);
        if (dot < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            dot = -dot;
        }
        if (dot > 0.9995f)
            return LerpRaw(a, b, t).Normalized;
        float theta = MathF.Acos(Math.Min(dot, 1f));
        float sin = MathF.Sin(theta);
        float wa = MathF.Sin((1f - t) * theta) / sin;
        float wb = MathF.Sin(t * theta) / sin;
        return new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb).Normalized;
    }

    /// <summary>The component-wise blend along the shorter way, normalised; t limited to 0 .. 1.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, VectorRules.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        if (Dot(a, b) < 0f)
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        return LerpRaw(a, b, t).Normalized;
    }

    /// <summary>
    /// A turn from <paramref name="from"/> towards <paramref name="to"/> by at most <paramref name="maxDegreesDelta"/>;
    /// rotations that read as one (angle 0) give the target itself.
    /// </summary>
    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        float d = AngleCosine(from, to);
        float angle = Angle(from, to);
        if (d > MathConstants.RotationAngleThreshold || angle == 0f)
            return to;
        float t = maxDegreesDelta / angle;
        if (t > 1f)
            t = 1f;
        return SlerpUnclamped(from, to, t);
    }

    /// <summary>The rotation that turns the direction <paramref name="from"/> onto the direction <paramref name="to"/>.</summary>
    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        Vector3 a = from.Normalized, b = to.Normalized;
        if (a == Vector3.Zero || b == Vector3.Zero)
            return Identity;
        float dot = Vector3.Dot(a, b);
        if (dot >= 1f - 1e-6f)
            return Identity;
        if (dot <= -1f + 1e-6f)
        {
            // Opposite directions: half a turn about any axis across them.
            Vector3 axis = Vector3.Cross(a, MathF.Abs(a.x) < 0.9f ? Vector3.Right : Vector3.Up).Normalized;
            return new Quaternion(axis.x, axis.y, axis.z, 0f);
        }
        Vector3 c = Vector3.Cross(a, b);
        return new Quaternion(c.x, c.y, c.z, 1f + dot).Normalized;
    }

    public void SetFromToRotation(Vector3 from, Vector3 to) => this = FromToRotation(from, to);

    /// <summary>The rotation that turns +z onto <paramref name="forward"/> with +y as near <paramref name="upwards"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        Vector3 f = forward.Normalized;
        if (f == Vector3.Zero)
            return Identity;
        Vector3 right = Vector3.Cross(upwards, f).Normalized;
        if (right == Vector3.Zero)
            return FromToRotation(Vector3.Forward, f);
        Vector3 up = Vector3.Cross(f, right);
        return FromBasis(right, up, f);
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.Up);

    public void SetLookRotation(Vector3 view) => this = LookRotation(view);

    public void SetLookRotation(Vector3 view, Vector3 up) => this = LookRotation(view, up);

    /// <summary>The rotation whose matrix has the three unit vectors as its columns.</summary>
    public static Quaternion FromBasis(Vector3 right, Vector3 up, Vector3 forward)
    {
        float m00 = right.x, m10 = right.y, m20 = right.z;
        float m01 = up.x, m11 = up.y, m21 = up.z;
        float m02 = forward.x, m12 = forward.y, m22 = forward.z;
        float trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            float s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            float s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            float s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            float s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return q.Normalized;
    }

    static Quaternion LerpRaw(Quaternion a, Quaternion b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t);
}
