/*
 * Offers the engine's three-component vector to the native side as flat, numbered functions
 * without state. By-value parameters leave the caller's vectors alone, while ref parameters are
 * how setters, in-place operations, damping and orthonormalising hand results back. Several
 * entries reach the same engine member under different names, so a change in behaviour has to
 * cover each of them. The time-step split is the same as for Vector2: FrameDamping when none is
 * given, Vector3 itself when one is.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// The box pair takes 1666 and 1667, just before the first Vector4 entry at 1668. Number and G name
/// agree up to 1629; from 1630, which goes with G1631, the name is one ahead.
/// </summary>
[Entries(Part = 0)]
[BoxPair(1666, typeof(Vector3))]
static class Vector3Entries
{
    [Entry(1606, "G1606")] public static void Release(int handle) => Bindings.StructStore<Vector3>.Remove(handle);
    [Entry(1607, "G1607")] public static Vector3 New(float x, float y, float z) => new(x, y, z);
    /// <summary>
    /// Calls the two-argument constructor, so the value of z is settled by Vector3 and not here.
    /// </summary>
    [Entry(1608, "G1608")] public static Vector3 NewWithoutZ(float x, float y) => new(x, y);
    [Entry(1609, "G1609")] public static Vector3 Normalized(Vector3 self) => self.Normalized;
    [Entry(1610, "G1610")] public static float Magnitude(Vector3 self) => self.Magnitude;
    [Entry(1611, "G1611")] public static float SqrMagnitude(Vector3 self) => self.SqrMagnitude;
    [Entry(1612, "G1612")] public static Vector3 Zero() => Vector3.Zero;
    [Entry(1613, "G1613")] public static Vector3 One() => Vector3.One;
    [Entry(1614, "G1614")] public static Vector3 Forward() => Vector3.Forward;
    [Entry(1615, "G1615")] public static Vector3 Back() => Vector3.Back;
    [Entry(1616, "G1616")] public static Vector3 Up() => Vector3.Up;
    [Entry(1617, "G1617")] public static Vector3 Down() => Vector3.Down;
    [Entry(1618, "G1618")] public static Vector3 Left() => Vector3.Left;
    [Entry(1619, "G1619")] public static Vector3 Right() => Vector3.Right;
    [Entry(1620, "G1620")] public static Vector3 PositiveInfinity() => Vector3.PositiveInfinity;
    [Entry(1621, "G1621")] public static Vector3 NegativeInfinity() => Vector3.NegativeInfinity;
    [Entry(1622, "G1622")] public static float NormalizeThreshold() => MathConstants.NormalizeThreshold;
    [Entry(1623, "G1623")] public static float AngleThreshold() => MathConstants.AngleThreshold;
    [Entry(1624, "G1624")] public static float GetX(Vector3 self) => self.x;
    /// <summary>
    /// Writes a single component through the reference and leaves the other two as they were;
    /// without ref the write would not reach the caller.
    /// </summary>
    [Entry(1625, "G1625")] public static void SetX(ref Vector3 self, float value) => self.x = value;
    [Entry(1626, "G1626")] public static float GetY(Vector3 self) => self.y;
    [Entry(1627, "G1627")] public static void SetY(ref Vector3 self, float value) => self.y = value;
    [Entry(1628, "G1628")] public static float GetZ(Vector3 self) => self.z;
    [Entry(1629, "G1629")] public static void SetZ(ref Vector3 self, float value) => self.z = value;
    /// <summary>
    /// Uses the engine's own serialising helper and not ToString, so its text format is independent
    /// of Text and TextWithFormat.
    /// </summary>
    [Entry(1630, "G1631")] public static string Serialized(Vector3 v) => KilnExtensionMethods.Serialize(v);
    /// <summary>
    /// Slerp and Lerp share one signature, so calling the wrong one goes unnoticed by the compiler.
    /// t is passed on as given; any limit on it is applied in Vector3, and the Unclamped entries
    /// call separate methods.
    /// </summary>
    [Entry(1631, "G1632")] public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => Vector3.Slerp(a, b, t);
    [Entry(1632, "G1633")] public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t) => Vector3.SlerpUnclamped(a, b, t);
    /// <summary>
    /// Both vectors are ref and may be rewritten, so a caller that still needs the original
    /// directions has to copy them first.
    /// </summary>
    [Entry(1633, "G1634")] public static void OrthoNormalize(ref Vector3 normal, ref Vector3 tangent) => Vector3.OrthoNormalize(ref normal, ref tangent);
    /// <summary>
    /// The third ref argument selects the overload that also takes the binormal. It needs its own
    /// entry name because the entries do not share names between overloads.
    /// </summary>
    [Entry(1634, "G1635")] public static void OrthoNormalizeThree(ref Vector3 normal, ref Vector3 tangent, ref Vector3 binormal) => Vector3.OrthoNormalize(ref normal, ref tangent, ref binormal);
    /// <summary>
    /// Two limits of the same type follow each other: first the turn, in radians, then the change
    /// in length. Swapping them would compile and give a wrong step.
    /// </summary>
    [Entry(1635, "G1636")] public static Vector3 RotateTowards(Vector3 current, Vector3 target, float maxRadiansDelta, float maxMagnitudeDelta) => Vector3.RotateTowards(current, target, maxRadiansDelta, maxMagnitudeDelta);
    [Entry(1636, "G1637")] public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, t);
    [Entry(1637, "G1638")] public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) => Vector3.LerpUnclamped(a, b, t);
    [Entry(1638, "G1639")] public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta) => Vector3.MoveTowards(current, target, maxDistanceDelta);
    /// <summary>
    /// The step length is left to FrameDamping, as no deltaTime is passed. The caller must hold on
    /// to currentVelocity from one call to the next, since each call reads the old velocity and
    /// writes the new one.
    /// </summary>
    [Entry(1639, "G1640")] public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed) => FrameDamping.SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed);
    /// <summary>
    /// Leaves out maxSpeed and so relies on the FrameDamping overload without a limit, instead of
    /// passing a large number from here.
    /// </summary>
    [Entry(1640, "G1641")] public static Vector3 SmoothDampUnlimited(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime) => FrameDamping.SmoothDamp(current, target, ref currentVelocity, smoothTime);
    /// <summary>
    /// Takes deltaTime from the caller and bypasses FrameDamping, which suits steps that do not
    /// follow the frame.
    /// </summary>
    [Entry(1641, "G1642")] public static Vector3 SmoothDampOver(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime) => Vector3.SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, deltaTime);
    [Entry(1642, "G1643")] public static void Set(ref Vector3 self, float newX, float newY, float newZ) => self.Set(newX, newY, newZ);
    [Entry(1643, "G1644")] public static Vector3 Scale(Vector3 a, Vector3 b) => Vector3.Scale(a, b);
    [Entry(1644, "G1645")] public static void ScaleInPlace(ref Vector3 self, Vector3 scale) => self.Scale(scale);
    [Entry(1645, "G1646")] public static Vector3 Cross(Vector3 lhs, Vector3 rhs) => Vector3.Cross(lhs, rhs);
    [Entry(1646, "G1647")] public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal) => Vector3.Reflect(inDirection, inNormal);
    /// <summary>
    /// Same property as Normalized, so both return the same vector; Normalize below is the one that
    /// alters its argument.
    /// </summary>
    [Entry(1647, "G1648")] public static Vector3 NormalizedOf(Vector3 value) => value.Normalized;
    [Entry(1648, "G1649")] public static void Normalize(ref Vector3 self) => self.Normalize();
    [Entry(1649, "G1650")] public static float Dot(Vector3 lhs, Vector3 rhs) => Vector3.Dot(lhs, rhs);
    [Entry(1650, "G1651")] public static Vector3 Project(Vector3 vector, Vector3 onNormal) => Vector3.Project(vector, onNormal);
    [Entry(1651, "G1652")] public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => Vector3.ProjectOnPlane(vector, planeNormal);
    [Entry(1652, "G1653")] public static float Angle(Vector3 from, Vector3 to) => Vector3.Angle(from, to);
    /// <summary>
    /// Needs an axis, unlike the Vector2 entry: in space an angle between two directions has a sign
    /// only relative to the side it is viewed from.
    /// </summary>
    [Entry(1653, "G1654")] public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) => Vector3.SignedAngle(from, to, axis);
    [Entry(1654, "G1655")] public static float Distance(Vector3 a, Vector3 b) => Vector3.Distance(a, b);
    [Entry(1655, "G1656")] public static Vector3 ClampMagnitude(Vector3 vector, float maxLength) => Vector3.ClampMagnitude(vector, maxLength);
    /// <summary>
    /// Equal to Magnitude, just as SqrMagnitudeOf equals SqrMagnitude. For (2, 3, 6) the squared
    /// value is 4 + 9 + 36 = 49 and the magnitude 7, so a distance limit must be squared before it
    /// is compared with the squared form.
    /// </summary>
    [Entry(1656, "G1657")] public static float MagnitudeOf(Vector3 vector) => vector.Magnitude;
    [Entry(1657, "G1658")] public static float SqrMagnitudeOf(Vector3 vector) => vector.SqrMagnitude;
    [Entry(1658, "G1659")] public static Vector3 Min(Vector3 lhs, Vector3 rhs) => Vector3.Min(lhs, rhs);
    [Entry(1659, "G1660")] public static Vector3 Max(Vector3 lhs, Vector3 rhs) => Vector3.Max(lhs, rhs);
    [Entry(1660, "G1661")] public static Vector3 Sum(Vector3 a, Vector3 b) => a + b;
    [Entry(1661, "G1662")] public static Vector3 Difference(Vector3 a, Vector3 b) => a - b;
    [Entry(1662, "G1663")] public static Vector3 ProductWithScalar(Vector3 a, float d) => a * d;
    /// <summary>
    /// d reaches the vector operator as given; no test for zero is made at this level.
    /// </summary>
    [Entry(1663, "G1664")] public static Vector3 QuotientByScalar(Vector3 a, float d) => a / d;
    /// <summary>
    /// The ref here is only the way self is passed: producing the text assigns nothing to it.
    /// </summary>
    [Entry(1664, "G1665")] public static string Text(ref Vector3 self) => self.ToString();
    [Entry(1665, "G1666")] public static string TextWithFormat(ref Vector3 self, string? format) => self.ToString(format);
}
