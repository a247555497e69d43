/*
 * Passes each component through fixed windows of 0.001 around the clean values and leaves anything
 * outside them unchanged, with AdjustTransform applying this to a node in place.
 */
using KilnEngine;

/// <summary>Snaps imported tile transforms to clean values: near 0, ±0.5 and ±1 for positions, right angles for turns.</summary>
public static class TileMeshFloatPrecisionAdjust
{
    public const float Epsilon = 0.001f;

    /// <summary>
    /// The windows do not overlap, so the order of tests is free: 0.9995 gives 1, while 0.998
    /// stays.
    /// </summary>
    public static float AdjustPosition(float p) =>
        p is >= 0.999f and <= 1.001f ? 1f
        : p is >= -1.001f and <= -0.999f ? -1f
        : p is >= 0.499f and <= 0.501f ? 0.5f
        : p is >= -0.501f and <= -0.499f ? -0.5f
        : p is >= -0.001f and <= 0.001f ? 0f
        : p;

    public static Vector3 AdjustPositionOrScale(Vector3 v) => new(AdjustPosition(v.x), AdjustPosition(v.y), AdjustPosition(v.z));

    public static float AdjustAngle(float a) =>
        a is >= -0.001f and <= 0.001f ? 0f
        : a is >= 89.999f and <= 90.001f ? 90f
        : a is >= -90.001f and <= -89.999f ? -90f
        : a is >= 179.999f and <= 180.001f ? 180f
        : a is >= -180.001f and <= -179.999f ? -180f
        : a;

    public static Quaternion AdjustAngle(Quaternion rotation)
    {
        var e = rotation.EulerAngles;
        return Quaternion.Euler(AdjustAngle(e.x), AdjustAngle(e.y), AdjustAngle(e.z));
    }

    public static void AdjustTransform(Transform node)
    {
        // The local rotation is read only after the world rotation is written, so keep this order.
        node.Rotation = AdjustAngle(node.Rotation);
        node.LocalRotation = AdjustAngle(node.LocalRotation);
        node.LocalPosition = AdjustPositionOrScale(node.LocalPosition);
    }

    /// <summary>
    /// Closeness does not chain: 0 equals 0.0008 and that equals 0.0016, yet 0 and 0.0016 differ.
    /// </summary>
    public static bool isEqual(float a, float b) => System.MathF.Abs(a - b) <= Epsilon;

    public static bool isEqual(Vector3 a, Vector3 b) => isEqual(a.x, b.x) && isEqual(a.y, b.y) && isEqual(a.z, b.z);

    /// <summary>
    /// Numbers follow the current culture, so the decimal mark can vary.
    /// </summary>
    public static string StringVector3(Vector3 v) => v.x + "/" + v.y + "/" + v.z;
}
