using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace KilnEngine;

/// <summary>
/// Moves values between the engine's math types and the physics library's. Both lay out their floats in the
/// same order (x, y, z and x, y, z, w), so a value crosses as its bits.
/// </summary>
static class JitterValues
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JVector ToJitter(this Vector3 value) => Unsafe.BitCast<Vector3, JVector>(value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector3 ToEngine(this JVector value) => Unsafe.BitCast<JVector, Vector3>(value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static JQuaternion ToJitter(this Quaternion value) => Unsafe.BitCast<Quaternion, JQuaternion>(value);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Quaternion ToEngine(this JQuaternion value) => Unsafe.BitCast<JQuaternion, Quaternion>(value);

    struct TwoFloats(float a, float b)
    {
        public float A = a;
        public float B = b;
    }

    public static Vector2 Vector2(float x, float y) => Unsafe.BitCast<TwoFloats, Vector2>(new TwoFloats(x, y));

    public static (float X, float Y) Split(Vector2 value)
    {
        TwoFloats two = Unsafe.BitCast<Vector2, TwoFloats>(value);
        return (two.A, two.B);
    }

    public static bool IsFinite(in JVector v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    public static bool IsFinite(in JQuaternion q) =>
        float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    /// <summary>The rotation made unit length; the identity for one too short or not finite.</summary>
    public static JQuaternion NormalizedOrIdentity(in JQuaternion q)
    {
        float length = q.Length();
        if (!(length > 1e-6f) || !float.IsFinite(length))
            return JQuaternion.Identity;
        return JQuaternion.Multiply(q, 1f / length);
    }

    public static JVector Rotate(in JQuaternion q, in JVector v) => JVector.Transform(v, q);

    public static JVector InverseRotate(in JQuaternion q, in JVector v) => JVector.ConjugatedTransform(v, q);
}
