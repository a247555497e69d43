/*
 * Offers the engine's two-component vector to the native side as flat, numbered functions without
 * state. Values come in as copies and results go back as new vectors, except where a parameter is
 * ref: there the caller's own vector is changed or read in place. Most of the arithmetic is
 * Vector2's own; thresholds come from MathConstants, and damping without an explicit time step
 * goes through FrameDamping.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// The box pair takes 1604 and 1605, and the Vector3 entries go on from 1606. Numbers and G names
/// agree up to 1570, then drift apart: 1571 goes with G1572 and 1573 with G1575, after which the
/// gap stays at two.
/// </summary>
[Entries(Part = 0)]
[BoxPair(1604, typeof(Vector2))]
static class Vector2Entries
{
    /// <summary>
    /// Takes the bare handle and not a vector, because it is the stored record that is removed;
    /// vectors already returned by value are separate copies.
    /// </summary>
    [Entry(1556, "G1556")] public static void Release(int handle) => Bindings.StructStore<Vector2>.Remove(handle);
    [Entry(1557, "G1557")] public static Vector2 New(float x, float y) => new(x, y);
    [Entry(1558, "G1558")] public static Vector2 Normalized(Vector2 self) => self.Normalized;
    [Entry(1559, "G1559")] public static float Magnitude(Vector2 self) => self.Magnitude;
    [Entry(1560, "G1560")] public static float SqrMagnitude(Vector2 self) => self.SqrMagnitude;
    [Entry(1561, "G1561")] public static Vector2 Zero() => Vector2.Zero;
    [Entry(1562, "G1562")] public static Vector2 One() => Vector2.One;
    [Entry(1563, "G1563")] public static Vector2 Up() => Vector2.Up;
    [Entry(1564, "G1564")] public static Vector2 Down() => Vector2.Down;
    [Entry(1565, "G1565")] public static Vector2 Left() => Vector2.Left;
    [Entry(1566, "G1566")] public static Vector2 Right() => Vector2.Right;
    [Entry(1567, "G1567")] public static Vector2 PositiveInfinity() => Vector2.PositiveInfinity;
    [Entry(1568, "G1568")] public static Vector2 NegativeInfinity() => Vector2.NegativeInfinity;
    [Entry(1569, "G1569")] public static float GetX(Vector2 self) => self.x;
    /// <summary>
    /// The ref is what carries the new value back; a by-value self would be changed and thrown
    /// away.
    /// </summary>
    [Entry(1570, "G1570")] public static void SetX(ref Vector2 self, float value) => self.x = value;
    [Entry(1571, "G1572")] public static float GetY(Vector2 self) => self.y;
    [Entry(1572, "G1573")] public static void SetY(ref Vector2 self, float value) => self.y = value;
    /// <summary>
    /// This constant and the next belong to no vector type: the Vector3 entries return the same two
    /// from MathConstants.
    /// </summary>
    [Entry(1573, "G1575")] public static float NormalizeThreshold() => MathConstants.NormalizeThreshold;
    [Entry(1574, "G1576")] public static float AngleThreshold() => MathConstants.AngleThreshold;
    [Entry(1575, "G1577")] public static void Set(ref Vector2 self, float newX, float newY) => self.Set(newX, newY);
    [Entry(1576, "G1578")] public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => Vector2.Lerp(a, b, t);
    [Entry(1577, "G1579")] public static Vector2 LerpUnclamped(Vector2 a, Vector2 b, float t) => Vector2.LerpUnclamped(a, b, t);
    [Entry(1578, "G1580")] public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxDistanceDelta) => Vector2.MoveTowards(current, target, maxDistanceDelta);
    [Entry(1579, "G1581")] public static Vector2 Scale(Vector2 a, Vector2 b) => Vector2.Scale(a, b);
    /// <summary>
    /// Changes self and returns nothing, where Scale leaves both inputs alone and returns a new
    /// vector. Normalize and Normalized differ in the same way.
    /// </summary>
    [Entry(1580, "G1582")] public static void ScaleInPlace(ref Vector2 self, Vector2 scale) => self.Scale(scale);
    [Entry(1581, "G1583")] public static void Normalize(ref Vector2 self) => self.Normalize();
    [Entry(1582, "G1584")] public static string Text(ref Vector2 self) => self.ToString();
    [Entry(1583, "G1585")] public static string TextWithFormat(ref Vector2 self, string? format) => self.ToString(format);
    [Entry(1584, "G1586")] public static Vector2 Reflect(Vector2 inDirection, Vector2 inNormal) => Vector2.Reflect(inDirection, inNormal);
    [Entry(1585, "G1587")] public static Vector2 Perpendicular(Vector2 inDirection) => Vector2.Perpendicular(inDirection);
    [Entry(1586, "G1588")] public static float Dot(Vector2 lhs, Vector2 rhs) => Vector2.Dot(lhs, rhs);
    [Entry(1587, "G1589")] public static float Angle(Vector2 from, Vector2 to) => Vector2.Angle(from, to);
    [Entry(1588, "G1590")] public static float SignedAngle(Vector2 from, Vector2 to) => Vector2.SignedAngle(from, to);
    [Entry(1589, "G1591")] public static float Distance(Vector2 a, Vector2 b) => Vector2.Distance(a, b);
    [Entry(1590, "G1592")] public static Vector2 ClampMagnitude(Vector2 vector, float maxLength) => Vector2.ClampMagnitude(vector, maxLength);
    [Entry(1591, "G1593")] public static float SqrMagnitudeOf(Vector2 a) => a.SqrMagnitude;
    /// <summary>
    /// Despite its name this only reads the property through the reference. It gives the same
    /// number as SqrMagnitude and SqrMagnitudeOf: for (3, 4) that is 9 + 16 = 25, while Magnitude
    /// is 5.
    /// </summary>
    [Entry(1592, "G1594")] public static float SqrMagnitudeInPlace(ref Vector2 self) => self.SqrMagnitude;
    [Entry(1593, "G1595")] public static Vector2 Min(Vector2 lhs, Vector2 rhs) => Vector2.Min(lhs, rhs);
    [Entry(1594, "G1596")] public static Vector2 Max(Vector2 lhs, Vector2 rhs) => Vector2.Max(lhs, rhs);
    /// <summary>
    /// No time step is passed, so FrameDamping has to supply one itself. currentVelocity is both
    /// input and output: the caller keeps the variable between calls and passes it back unchanged,
    /// because a fresh zero on each call would discard the speed built up so far.
    /// </summary>
    [Entry(1595, "G1597")] public static Vector2 SmoothDamp(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed) => FrameDamping.SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed);
    [Entry(1596, "G1598")] public static Vector2 SmoothDampUnlimited(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime) => FrameDamping.SmoothDamp(current, target, ref currentVelocity, smoothTime);
    /// <summary>
    /// With the time step given by the caller, this goes straight to Vector2. Three floats stand in
    /// a row, so their order, smoothTime, maxSpeed, deltaTime, is not protected by the compiler.
    /// </summary>
    [Entry(1597, "G1599")] public static Vector2 SmoothDampOver(Vector2 current, Vector2 target, ref Vector2 currentVelocity, float smoothTime, float maxSpeed, float deltaTime) => Vector2.SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, deltaTime);
    [Entry(1598, "G1600")] public static Vector2 Sum(Vector2 a, Vector2 b) => a + b;
    [Entry(1599, "G1601")] public static Vector2 Difference(Vector2 a, Vector2 b) => a - b;
    /// <summary>
    /// Yields a vector, so it is not the dot product, which is Dot and yields one float.
    /// </summary>
    [Entry(1600, "G1602")] public static Vector2 Product(Vector2 a, Vector2 b) => a * b;
    [Entry(1601, "G1603")] public static Vector2 Quotient(Vector2 a, Vector2 b) => a / b;
    [Entry(1602, "G1604")] public static Vector2 ProductWithScalar(Vector2 a, float d) => a * d;
    [Entry(1603, "G1605")] public static Vector2 QuotientByScalar(Vector2 a, float d) => a / d;
}
