using KilnEngine;

namespace NativeScript;

[Entries(Part = 2)]
[BoxPair(45, typeof(IntVector2))]
static class IntVector2Entries
{
    [Entry(14, "G2256")] public static void Release(int handle) => Bindings.StructStore<IntVector2>.Remove(handle);
    [Entry(15, "G2257")] public static IntVector2 New(int x, int y) => new(x, y);
    [Entry(16, "G2258")] public static int GetX(IntVector2 self) => self.x;
    [Entry(17, "G2259")] public static void SetX(ref IntVector2 self, int value) => self.x = value;
    [Entry(18, "G2260")] public static int GetY(IntVector2 self) => self.y;
    [Entry(19, "G2261")] public static void SetY(ref IntVector2 self, int value) => self.y = value;
    [Entry(20, "G2262")] public static float Magnitude(IntVector2 self) => self.Magnitude;
    [Entry(21, "G2263")] public static int SqrMagnitude(IntVector2 self) => self.SqrMagnitude;
    [Entry(22, "G2264")] public static IntVector2 Zero() => IntVector2.Zero;
    [Entry(23, "G2265")] public static IntVector2 One() => IntVector2.One;
    [Entry(24, "G2266")] public static IntVector2 Up() => IntVector2.Up;
    [Entry(25, "G2267")] public static IntVector2 Down() => IntVector2.Down;
    [Entry(26, "G2268")] public static IntVector2 Left() => IntVector2.Left;
    [Entry(27, "G2269")] public static IntVector2 Right() => IntVector2.Right;
    [Entry(28, "G2270")] public static void Set(ref IntVector2 self, int x, int y) => self.Set(x, y);
    [Entry(29, "G2271")] public static float Distance(IntVector2 a, IntVector2 b) => IntVector2.Distance(a, b);
    [Entry(30, "G2272")] public static IntVector2 Min(IntVector2 lhs, IntVector2 rhs) => IntVector2.Min(lhs, rhs);
    [Entry(31, "G2273")] public static IntVector2 Max(IntVector2 lhs, IntVector2 rhs) => IntVector2.Max(lhs, rhs);
    [Entry(32, "G2274")] public static IntVector2 Scale(IntVector2 a, IntVector2 b) => IntVector2.Scale(a, b);
    [Entry(33, "G2275")] public static void ScaleInPlace(ref IntVector2 self, IntVector2 scale) => self.Scale(scale);
    [Entry(34, "G2276")] public static void Clamp(ref IntVector2 self, IntVector2 min, IntVector2 max) => self.Clamp(min, max);
    [Entry(35, "G2277")] public static IntVector2 FloorToInt(Vector2 v) => IntVector2.FloorToInt(v);
    [Entry(36, "G2278")] public static IntVector2 CeilToInt(Vector2 v) => IntVector2.CeilToInt(v);
    [Entry(37, "G2279")] public static IntVector2 RoundToInt(Vector2 v) => IntVector2.RoundToInt(v);
    [Entry(38, "G2280")] public static IntVector2 Sum(IntVector2 lhs, IntVector2 rhs) => lhs + rhs;
    [Entry(39, "G2281")] public static IntVector2 Difference(IntVector2 lhs, IntVector2 rhs) => lhs - rhs;
    [Entry(40, "G2282")] public static IntVector2 Product(IntVector2 lhs, IntVector2 rhs) => lhs * rhs;
    [Entry(41, "G2283")] public static IntVector2 ProductWithNumber(IntVector2 lhs, int rhs) => lhs * rhs;
    [Entry(42, "G2284")] public static IntVector2 QuotientByNumber(IntVector2 lhs, int rhs) => lhs / rhs;
    [Entry(43, "G2285")] public static string Text(ref IntVector2 self) => self.ToString();
    [Entry(44, "G2286")] public static string TextWithFormat(ref IntVector2 self, string? format) => self.ToString(format);
}
