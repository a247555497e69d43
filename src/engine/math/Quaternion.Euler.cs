using System;

namespace KilnEngine;

public partial struct Quaternion
{
    /// <summary>
    /// The rotation that turns <paramref name="z"/> degrees about z, then <paramref name="x"/> about x,
    /// then <paramref name="y"/> about y (all about the fixed axes): <c>Ry * Rx * Rz</c>.
    /// </summary>
    public static Quaternion Euler(float x, float y, float z)
    {
        float hx = x * MathConstants.DegreesToRadians * 0.5f;
        float hy = y * MathConstants.DegreesToRadians * 0.5f;
        float hz = z * MathConstants.DegreesToRadians * 0.5f;
        var qx = new Quaternion(MathF.Sin(hx), 0f, 0f, MathF.Cos(hx));
        var qy = new Quaternion(0f, MathF.Sin(hy), 0f, MathF.Cos(hy));
        var qz = new Quaternion(0f, 0f, MathF.Sin(hz), MathF.Cos(hz));
        return qy * qx * qz;
    }

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.x, degrees.y, degrees.z);

    /// <summary>
    /// The Euler angles of this rotation in degrees, each in [0, 360). x is read in [-90, 90] (stored as
    /// [270, 360) ∪ [0, 90]); at x = ±90 the z turn cannot be told from the y turn, and z reads 0.
    /// </summary>
    public readonly Vector3 EulerAngles
    {
        get
        {
            Quaternion q = Normalized;
            // Entries of the rotation matrix Ry Rx Rz that carry the angles:
            // m12 = -sin x, m02 = sin y cos x, m22 = cos y cos x, m10 = cos x sin z, m11 = cos x cos z.
            float m12 = 2f * (q.y * q.z - q.w * q.x);
            float sinX = Math.Clamp(-m12, -1f, 1f);
            float ax, ay, az;
            if (MathF.Abs(sinX) < 0.99999f)
            {
                ax = MathF.Asin(sinX);
                ay = MathF.Atan2(2f * (q.x * q.z + q.w * q.y), 1f - 2f * (q.x * q.x + q.y * q.y));
                az = MathF.Atan2(2f * (q.x * q.y + q.w * q.z), 1f - 2f * (q.x * q.x + q.z * q.z));
            }
            else
            {
                // Gimbal lock: put the whole turn into y, with m00 = cos y and m20 = -sin y once z is 0.
                ax = MathF.CopySign(MathF.PI * 0.5f, sinX);
                ay = MathF.Atan2(-2f * (q.x * q.z - q.w * q.y), 1f - 2f * (q.y * q.y + q.z * q.z));
                az = 0f;
            }
            return new Vector3(
                MathConstants.WrapDegrees(ax * MathConstants.RadiansToDegrees),
                MathConstants.WrapDegrees(ay * MathConstants.RadiansToDegrees),
                MathConstants.WrapDegrees(az * MathConstants.RadiansToDegrees));
        }
    }
}
