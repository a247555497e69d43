/*
 * Carries quaternion construction, component access, interpolation and rotation across the
 * bindings by forwarding to the engine's Quaternion. Many operations come in two shapes: one
 * returns a new quaternion, and its Set or Normalize counterpart takes self by ref and overwrites
 * the caller's value. Overloads of one engine method get separate entry names here, because each
 * entry has its own number and signature.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// The entries run from 60 to 98 and the pair takes 99; the next pair of this part starts at 101,
/// so a number added here must not collide with either neighbour.
/// </summary>
[Entries(Part = 1)]
[BoxPair(99, typeof(Quaternion))]
static class QuaternionEntries
{
    [Entry(60, "G2077")] public static void Release(int handle) => Bindings.StructStore<Quaternion>.Remove(handle);
    [Entry(61, "G2078")] public static Quaternion New(float x, float y, float z, float w) => new(x, y, z, w);
    [Entry(62, "G2079")] public static Quaternion Identity() => Quaternion.Identity;
    /// <summary>
    /// Reads the angles from the EulerAnglesNear property. Many angle triples describe one
    /// rotation, for example 370 and 10 degrees about a single axis, so do not count on getting
    /// back the exact triple given to SetEulerAngles.
    /// </summary>
    [Entry(63, "G2080")] public static Vector3 GetEulerAngles(Quaternion self) => self.EulerAnglesNear;
    /// <summary>
    /// Replaces the whole quaternion, w included, with one built from the angles; nothing of the
    /// old value survives.
    /// </summary>
    [Entry(64, "G2081")] public static void SetEulerAngles(ref Quaternion self, Vector3 value) => self = Quaternion.Euler(value);
    [Entry(65, "G2083")] public static Quaternion GetNormalized(Quaternion self) => self.Normalized;
    [Entry(66, "G2084")] public static float GetX(Quaternion self) => self.x;
    /// <summary>
    /// Writes one component and leaves the other three alone, with no renormalizing here, so a unit
    /// quaternion usually stops being one until Normalize is called.
    /// </summary>
    [Entry(67, "G2085")] public static void SetX(ref Quaternion self, float value) => self.x = value;
    [Entry(68, "G2086")] public static float GetY(Quaternion self) => self.y;
    [Entry(69, "G2087")] public static void SetY(ref Quaternion self, float value) => self.y = value;
    [Entry(70, "G2088")] public static float GetZ(Quaternion self) => self.z;
    [Entry(71, "G2089")] public static void SetZ(ref Quaternion self, float value) => self.z = value;
    [Entry(72, "G2090")] public static float GetW(Quaternion self) => self.w;
    [Entry(73, "G2091")] public static void SetW(ref Quaternion self, float value) => self.w = value;
    /// <summary>
    /// Takes no quaternion: the value comes from the shared math constants.
    /// </summary>
    [Entry(74, "G2092")] public static float Tolerance() => MathConstants.RotationTolerance;
    [Entry(75, "G2093")] public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection) => Quaternion.FromToRotation(fromDirection, toDirection);
    [Entry(76, "G2094")] public static Quaternion Inverse(Quaternion rotation) => Quaternion.Inverse(rotation);
    [Entry(77, "G2095")] public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => Quaternion.Slerp(a, b, t);
    /// <summary>
    /// Passes t to the engine's unclamped variant, so a t outside 0 to 1, such as 1.5, continues
    /// past b instead of stopping there.
    /// </summary>
    [Entry(78, "G2096")] public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t) => Quaternion.SlerpUnclamped(a, b, t);
    [Entry(79, "G2097")] public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a, b, t);
    [Entry(80, "G2098")] public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t) => Quaternion.LerpUnclamped(a, b, t);
    [Entry(81, "G2099")] public static Quaternion AngleAxis(float angle, Vector3 axis) => Quaternion.AngleAxis(angle, axis);
    [Entry(82, "G2100")] public static Quaternion LookRotation(Vector3 forward, Vector3 upwards) => Quaternion.LookRotation(forward, upwards);
    /// <summary>
    /// Passes forward alone and leaves the up direction to the engine's one-argument overload; the
    /// entry that accepts an up vector is LookRotation.
    /// </summary>
    [Entry(83, "G2101")] public static Quaternion LookRotationUp(Vector3 forward) => Quaternion.LookRotation(forward);
    [Entry(84, "G2102")] public static void Set(ref Quaternion self, float newX, float newY, float newZ, float newW) => self.Set(newX, newY, newZ, newW);
    /// <summary>
    /// Order matters, since quaternion multiplication is not commutative: swapping lhs and rhs
    /// generally gives another rotation.
    /// </summary>
    [Entry(85, "G2103")] public static Quaternion Product(Quaternion lhs, Quaternion rhs) => lhs * rhs;
    /// <summary>
    /// The Vector3 operand selects the operator that rotates a point, not the one that combines two
    /// rotations.
    /// </summary>
    [Entry(86, "G2104")] public static Vector3 Rotate(Quaternion rotation, Vector3 point) => rotation * point;
    [Entry(87, "G2105")] public static float Dot(Quaternion a, Quaternion b) => Quaternion.Dot(a, b);
    [Entry(88, "G2106")] public static void SetLookRotation(ref Quaternion self, Vector3 view) => self.SetLookRotation(view);
    /// <summary>
    /// Here the caller does supply the up vector, unlike in LookRotationUp, which takes forward
    /// alone.
    /// </summary>
    [Entry(89, "G2107")] public static void SetLookRotationUp(ref Quaternion self, Vector3 view, Vector3 up) => self.SetLookRotation(view, up);
    [Entry(90, "G2108")] public static float Angle(Quaternion a, Quaternion b) => Quaternion.Angle(a, b);
    [Entry(91, "G2109")] public static Quaternion Euler(float x, float y, float z) => Quaternion.Euler(x, y, z);
    [Entry(92, "G2110")] public static Quaternion EulerOf(Vector3 euler) => Quaternion.Euler(euler);
    [Entry(93, "G2111")] public static void SetFromToRotation(ref Quaternion self, Vector3 fromDirection, Vector3 toDirection) => self.SetFromToRotation(fromDirection, toDirection);
    [Entry(94, "G2112")] public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta) => Quaternion.RotateTowards(from, to, maxDegreesDelta);
    /// <summary>
    /// Reads the same property as GetNormalized, so both entries give equal results for equal
    /// input.
    /// </summary>
    [Entry(95, "G2113")] public static Quaternion NormalizedOf(Quaternion q) => q.Normalized;
    [Entry(96, "G2114")] public static void Normalize(ref Quaternion self) => self.Normalize();
    [Entry(97, "G2115")] public static string Text(ref Quaternion self) => self.ToString();
    [Entry(98, "G2116")] public static string TextWithFormat(ref Quaternion self, string? format) => self.ToString(format);
}
