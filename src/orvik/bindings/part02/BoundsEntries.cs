/*
 * Makes the engine's Bounds usable through the bindings: building a box, moving or growing it, and
 * testing it against points, rays and other boxes. Changes take self by ref and return nothing.
 * The tests also take self by ref, but their answer is the return value. Overloaded engine methods
 * are split into separately named entries.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Besides Bounds, this class carries the box pairs of five enumerations that have no entries here;
/// the pair numbers go up by two, from 103 to 113.
/// </summary>
[Entries(Part = 2)]
[BoxPair(103, typeof(Bounds))]
[BoxPair(105, typeof(ShadowCastingMode))]
[BoxPair(107, typeof(MotionVectorMode))]
[BoxPair(109, typeof(LightProbeUsage))]
[BoxPair(111, typeof(ReflectionProbeUsage))]
[BoxPair(113, typeof(RayTracingMode))]
static class BoundsEntries
{
    [Entry(79, "G2311")] public static void Release(int handle) => Bindings.StructStore<Bounds>.Remove(handle);
    [Entry(80, "G2312")] public static Bounds New(Vector3 center, Vector3 size) => new(center, size);
    [Entry(81, "G2313")] public static Vector3 GetCenter(Bounds self) => self.center;
    [Entry(82, "G2314")] public static void SetCenter(ref Bounds self, Vector3 value) => self.center = value;
    [Entry(83, "G2315")] public static Vector3 GetSize(Bounds self) => self.Size;
    /// <summary>
    /// Size, Min and Max are properties, whereas center and extents are fields read directly.
    /// </summary>
    [Entry(84, "G2316")] public static void SetSize(ref Bounds self, Vector3 value) => self.Size = value;
    [Entry(85, "G2317")] public static Vector3 GetExtents(Bounds self) => self.extents;
    [Entry(86, "G2318")] public static void SetExtents(ref Bounds self, Vector3 value) => self.extents = value;
    [Entry(87, "G2320")] public static Vector3 GetMin(Bounds self) => self.Min;
    [Entry(88, "G2321")] public static void SetMin(ref Bounds self, Vector3 value) => self.Min = value;
    [Entry(89, "G2322")] public static Vector3 GetMax(Bounds self) => self.Max;
    [Entry(90, "G2323")] public static void SetMax(ref Bounds self, Vector3 value) => self.Max = value;
    /// <summary>
    /// Hands both corners over in one call, so the box never passes through a state where only one
    /// corner is new, as it would with SetMin followed by SetMax.
    /// </summary>
    [Entry(91, "G2324")] public static void SetMinMax(ref Bounds self, Vector3 min, Vector3 max) => self.SetMinMax(min, max);
    [Entry(92, "G2325")] public static void EncapsulatePoint(ref Bounds self, Vector3 point) => self.Encapsulate(point);
    [Entry(93, "G2326")] public static void EncapsulateBounds(ref Bounds self, Bounds bounds) => self.Encapsulate(bounds);
    [Entry(94, "G2327")] public static void Expand(ref Bounds self, float amount) => self.Expand(amount);
    /// <summary>
    /// The Vector3 amount selects the per-axis overload; the float in Expand selects the one with a
    /// single amount.
    /// </summary>
    [Entry(95, "G2328")] public static void ExpandPerAxis(ref Bounds self, Vector3 amount) => self.Expand(amount);
    [Entry(96, "G2329")] public static bool Intersects(ref Bounds self, Bounds bounds) => self.Intersects(bounds);
    [Entry(97, "G2330")] public static bool IntersectRay(ref Bounds self, Ray ray) => self.IntersectRay(ray);
    [Entry(98, "G2331")] public static string Text(ref Bounds self) => self.ToString();
    [Entry(99, "G2332")] public static string TextWithFormat(ref Bounds self, string? format) => self.ToString(format);
    [Entry(100, "G2333")] public static bool Contains(ref Bounds self, Vector3 point) => self.Contains(point);
    /// <summary>
    /// The result is a squared distance, so compare it with a squared limit: for a range of 3, test
    /// against 9.
    /// </summary>
    [Entry(101, "G2334")] public static float SqrDistance(ref Bounds self, Vector3 point) => self.SqrDistance(point);
    [Entry(102, "G2335")] public static Vector3 ClosestPoint(ref Bounds self, Vector3 point) => self.ClosestPoint(point);
}
