using System;

namespace KilnEngine;

public partial struct Quaternion
{
    /// <summary>
    /// The rotation that turns <paramref name="z"/> degrees about z, then <paramref name="x"/> about x,
    /// then <paramref name="y"/> about y (all about the fixed axes): <c>Ry * Rx * Rz</c>.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z) =>
        EulerRadians(x * 0.017453292f, y * 0.017453292f, z * 0.017453292f);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.x, degrees.y, degrees.z);

    /// <summary>As <see cref="Euler(float, float, float)"/> with the angles in radians.</summary>
    public static Quaternion EulerRadians(float x, float y, float z)
    {
        float hx = x * 0.5f, hy = y * 0.5f, hz = z * 0.5f;
        var qx = new Quaternion(MathF.Sin(hx), 0f, 0f, MathF.Cos(hx));
        var qy = new Quaternion(0f, MathF.Sin(hy), 0f, MathF.Cos(hy));
        var qz = new Quaternion(0f, 0f, MathF.Sin(hz), MathF.Cos(hz));
        return qy * qx * qz;
    }

    /// <summary>
    /// The Euler angles of this rotation in degrees, each in [0, 360). x is read in [-90, 90] (stored as
    /// [270, 360) ∪ [0, 90]); at x = ±90 the z turn cannot be told from the y turn, and z reads 0.
    /// </summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            Vector3 r = ToEulerRadians();
            return new Vector3(
                MathConstants.WrapDegrees(r.x * MathConstants.RadiansToDegrees),
                MathConstants.WrapDegrees(r.y * MathConstants.RadiansToDegrees),
                MathConstants.WrapDegrees(r.z * MathConstants.RadiansToDegrees));
        }
    }

    /// <summary>
    /// The Euler angles in degrees as a read gives them to the native side: each radian angle times 57.29578,
    /// then once brought near 0 .. 360 (360 added below -0.005729578, taken off above 359.99426), so every
    /// angle lies between about -0.0057 and 359.9943.
    /// </summary>
    public readonly Vector3 EulerAnglesNear
    {
        get
        {
            Vector3 r = ToEulerRadians();
            return new Vector3(NearDegrees(r.x * 57.29578f), NearDegrees(r.y * 57.29578f), NearDegrees(r.z * 57.29578f));
        }
    }

    /// <summary>The angles about x, y and z in radians, each in -π .. π, of the turn z, then x, then y.</summary>
    public readonly Vector3 ToEulerRadians()
    {
        Quaternion q = Normalized;
        // Entries of the rotation matrix Ry Rx Rz that carry the angles:
        // m12 = -sin x, m02 = sin y cos x, m22 = cos y cos x, m10 = cos x sin z, m11 = cos x cos z.
        float m12 = 2f * (q.y * q.z - q.w * q.x);
        float sinX = Math.Clamp(-m12, -1f, 1f);
        if (MathF.Abs(sinX) < 0.99999f)
        {
            return new Vector3(
                MathF.Asin(sinX),
                MathF.Atan2(2f * (q.x * q.z + q.w * q.y), 1f - 2f * (q.x * q.x + q.y * q.y)),
                MathF.Atan2(2f * (q.x * q.y + q.w * q.z), 1f - 2f * (q.x * q.x + q.z * q.z)));
        }
        // Gimbal lock: put the whole turn into y, with m00 = cos y and m20 = -sin y once z is 0.
        return new Vector3(
            MathF.CopySign(MathF.PI * 0.5f, sinX),
            MathF.Atan2(-2f * (q.x * q.z - q.w * q.y), 1f - 2f * (q.y * q.y + q.z * q.z)),
            0f);
    }

    static float NearDegrees(float degrees)
    {
        if (degrees < -0.005729578f)
            return degrees + 360f;
        if (degrees > 359.99426f)
            return degrees - 360f;
        return degrees;
    }
}
