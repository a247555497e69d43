/*
 * Exposes the FrustumSides record to callers of the bindings as numbered static methods, each of
 * which forwards to one field or to the record's store. Getters take the record by value, setters
 * take it by ref so that the write reaches the caller's variable, and Release drops the stored
 * record behind a handle.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Numbers are shared by the whole part: entries 235 to 247 sit here, the box pair takes 248, and
/// the next entry is 250 on Plane.
/// </summary>
[Entries(Part = 1)]
[BoxPair(248, typeof(FrustumSides))]
static class FrustumSidesEntries
{
    [Entry(235, "G2208")] public static void Release(int handle) => Bindings.StructStore<FrustumSides>.Remove(handle);
    [Entry(236, "G2209")] public static float GetLeft(FrustumSides self) => self.left;
    [Entry(237, "G2210")] public static void SetLeft(ref FrustumSides self, float value) => self.left = value;
    [Entry(238, "G2212")] public static float GetRight(FrustumSides self) => self.right;
    [Entry(239, "G2213")] public static void SetRight(ref FrustumSides self, float value) => self.right = value;
    [Entry(240, "G2215")] public static float GetBottom(FrustumSides self) => self.bottom;
    [Entry(241, "G2216")] public static void SetBottom(ref FrustumSides self, float value) => self.bottom = value;
    [Entry(242, "G2218")] public static float GetTop(FrustumSides self) => self.top;
    [Entry(243, "G2219")] public static void SetTop(ref FrustumSides self, float value) => self.top = value;
    [Entry(244, "G2221")] public static float GetNear(FrustumSides self) => self.near;
    [Entry(245, "G2222")] public static void SetNear(ref FrustumSides self, float value) => self.near = value;
    [Entry(246, "G2224")] public static float GetFar(FrustumSides self) => self.far;
    [Entry(247, "G2225")] public static void SetFar(ref FrustumSides self, float value) => self.far = value;
}
