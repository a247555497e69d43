/*
 * Offers the engine's four-component vector to the native side as flat, numbered functions without
 * state. Getters and arithmetic work on copies and return results; the setters, Set, ScaleInPlace
 * and Normalize write through a ref to the caller's vector. There are no angle, cross product or
 * damping entries as there are for Vector3, and accordingly only the normalising threshold is
 * exposed.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// The box pair takes 1710 and 1711, and the Rect entries start at 1712. The G name is one behind
/// the number up to 1687, which goes with G1686, and equal to it from 1688 on.
/// </summary>
[Entries(Part = 0)]
[BoxPair(1710, typeof(Vector4))]
static class Vector4Entries
{
    [Entry(1668, "G1667")] public static void Release(int handle) => Bindings.StructStore<Vector4>.Remove(handle);
    [Entry(1669, "G1668")] public static Vector4 New(float x, float y, float z, float w) => new(x, y, z, w);
    /// <summary>
    /// This entry and the next pass fewer arguments to a shorter constructor, so Vector4 chooses
    /// the values of the components left out.
    /// </summary>
    [Entry(1670, "G1669")] public static Vector4 NewWithoutW(float x, float y, float z) => new(x, y, z);
    [Entry(1671, "G1670")] public static Vector4 NewWithoutZW(float x, float y) => new(x, y);
    [Entry(1672, "G1671")] public static Vector4 Normalized(Vector4 self) => self.Normalized;
    [Entry(1673, "G1672")] public static float Magnitude(Vector4 self) => self.Magnitude;
    [Entry(1674, "G1673")] public static float SqrMagnitude(Vector4 self) => self.SqrMagnitude;
    [Entry(1675, "G1674")] public static Vector4 Zero() => Vector4.Zero;
    [Entry(1676, "G1675")] public static Vector4 One() => Vector4.One;
    [Entry(1677, "G1676")] public static Vector4 PositiveInfinity() => Vector4.PositiveInfinity;
    [Entry(1678, "G1677")] public static Vector4 NegativeInfinity() => Vector4.NegativeInfinity;
    [Entry(1679, "G1678")] public static float NormalizeThreshold() => MathConstants.NormalizeThreshold;
    [Entry(1680, "G1679")] public static float GetX(Vector4 self) => self.x;
    /// <summary>
    /// Has to be ref, or only the local copy would receive the value.
    /// </summary>
    [Entry(1681, "G1680")] public static void SetX(ref Vector4 self, float value) => self.x = value;
    [Entry(1682, "G1681")] public static float GetY(Vector4 self) => self.y;
    [Entry(1683, "G1682")] public static void SetY(ref Vector4 self, float value) => self.y = value;
    [Entry(1684, "G1683")] public static float GetZ(Vector4 self) => self.z;
    [Entry(1685, "G1684")] public static void SetZ(ref Vector4 self, float value) => self.z = value;
    [Entry(1686, "G1685")] public static float GetW(Vector4 self) => self.w;
    [Entry(1687, "G1686")] public static void SetW(ref Vector4 self, float value) => self.w = value;
    [Entry(1688, "G1688")] public static void Set(ref Vector4 self, float newX, float newY, float newZ, float newW) => self.Set(newX, newY, newZ, newW);
    [Entry(1689, "G1689")] public static Vector4 Lerp(Vector4 a, Vector4 b, float t) => Vector4.Lerp(a, b, t);
    [Entry(1690, "G1690")] public static Vector4 LerpUnclamped(Vector4 a, Vector4 b, float t) => Vector4.LerpUnclamped(a, b, t);
    [Entry(1691, "G1691")] public static Vector4 MoveTowards(Vector4 current, Vector4 target, float maxDistanceDelta) => Vector4.MoveTowards(current, target, maxDistanceDelta);
    [Entry(1692, "G1692")] public static Vector4 Scale(Vector4 a, Vector4 b) => Vector4.Scale(a, b);
    /// <summary>
    /// Overwrites self, so the unscaled vector is gone afterwards; Scale returns the result and
    /// keeps both inputs.
    /// </summary>
    [Entry(1693, "G1693")] public static void ScaleInPlace(ref Vector4 self, Vector4 scale) => self.Scale(scale);
    /// <summary>
    /// Reads the same property as Normalized and leaves the argument as it was, in contrast to
    /// Normalize.
    /// </summary>
    [Entry(1694, "G1694")] public static Vector4 NormalizedOf(Vector4 a) => a.Normalized;
    [Entry(1695, "G1695")] public static void Normalize(ref Vector4 self) => self.Normalize();
    [Entry(1696, "G1696")] public static float Dot(Vector4 a, Vector4 b) => Vector4.Dot(a, b);
    /// <summary>
    /// The vector to project comes first and the direction second; both are Vector4, so a swap is
    /// not caught.
    /// </summary>
    [Entry(1697, "G1697")] public static Vector4 Project(Vector4 a, Vector4 b) => Vector4.Project(a, b);
    [Entry(1698, "G1698")] public static float Distance(Vector4 a, Vector4 b) => Vector4.Distance(a, b);
    [Entry(1699, "G1699")] public static float MagnitudeOf(Vector4 a) => a.Magnitude;
    [Entry(1700, "G1700")] public static Vector4 Min(Vector4 lhs, Vector4 rhs) => Vector4.Min(lhs, rhs);
    [Entry(1701, "G1701")] public static Vector4 Max(Vector4 lhs, Vector4 rhs) => Vector4.Max(lhs, rhs);
    [Entry(1702, "G1702")] public static Vector4 Sum(Vector4 a, Vector4 b) => a + b;
    [Entry(1703, "G1703")] public static Vector4 Difference(Vector4 a, Vector4 b) => a - b;
    [Entry(1704, "G1704")] public static Vector4 ProductWithScalar(Vector4 a, float d) => a * d;
    /// <summary>
    /// Divides by one float for the whole vector. There is no entry here for dividing one vector by
    /// another, as there is for Vector2.
    /// </summary>
    [Entry(1705, "G1705")] public static Vector4 QuotientByScalar(Vector4 a, float d) => a / d;
    [Entry(1706, "G1706")] public static string Text(ref Vector4 self) => self.ToString();
    [Entry(1707, "G1707")] public static string TextWithFormat(ref Vector4 self, string? format) => self.ToString(format);
    [Entry(1708, "G1708")] public static float SqrMagnitudeOf(Vector4 a) => a.SqrMagnitude;
    /// <summary>
    /// Third entry for the same property, after SqrMagnitude and SqrMagnitudeOf; only the way self
    /// is passed differs, and nothing is written. For (1, 2, 2, 4) each gives 1 + 4 + 4 + 16 = 25,
    /// where Magnitude gives 5.
    /// </summary>
    [Entry(1709, "G1709")] public static float SqrMagnitudeInPlace(ref Vector4 self) => self.SqrMagnitude;
}
