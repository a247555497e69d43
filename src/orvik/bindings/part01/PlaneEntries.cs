/*
 * Gives callers of the bindings the Plane record: ways to build one, change it and query it. Each
 * method forwards to a single constructor, member or static function of the engine type, so the
 * geometry itself is worked out there. Methods that change a plane take it by ref and return
 * nothing, while those that make a new one return it.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 1)]
[BoxPair(270, typeof(Plane))]
static class PlaneEntries
{
    [Entry(250, "G2227")] public static void Release(int handle) => Bindings.StructStore<Plane>.Remove(handle);
    [Entry(251, "G2228")] public static Plane NewFromNormalAndPoint(Vector3 inNormal, Vector3 inPoint) => new(inNormal, inPoint);
    /// <summary>
    /// The float second argument selects the normal-and-distance constructor; a Vector3 there, as
    /// in NewFromNormalAndPoint, selects the point form.
    /// </summary>
    [Entry(252, "G2229")] public static Plane NewFromNormalAndDistance(Vector3 inNormal, float d) => new(inNormal, d);
    [Entry(253, "G2230")] public static Plane NewFromPoints(Vector3 a, Vector3 b, Vector3 c) => new(a, b, c);
    [Entry(254, "G2231")] public static Vector3 GetNormal(Plane self) => self.normal;
    [Entry(255, "G2232")] public static void SetNormal(ref Plane self, Vector3 value) => self.normal = value;
    [Entry(256, "G2233")] public static float GetDistance(Plane self) => self.distance;
    [Entry(257, "G2234")] public static void SetDistance(ref Plane self, float value) => self.distance = value;
    /// <summary>
    /// Returns the flipped plane as a new value; Flip below is the one that alters the caller's
    /// plane.
    /// </summary>
    [Entry(258, "G2235")] public static Plane GetFlipped(Plane self) => self.Flipped;
    [Entry(259, "G2236")] public static void SetNormalAndPosition(ref Plane self, Vector3 inNormal, Vector3 inPoint) => self.SetNormalAndPosition(inNormal, inPoint);
    /// <summary>
    /// Redefines an existing plane from three points, where NewFromPoints returns a fresh one.
    /// </summary>
    [Entry(260, "G2237")] public static void Set3Points(ref Plane self, Vector3 a, Vector3 b, Vector3 c) => self.Set3Points(a, b, c);
    [Entry(261, "G2238")] public static void Flip(ref Plane self) => self.Flip();
    [Entry(262, "G2239")] public static void Translate(ref Plane self, Vector3 translation) => self.Translate(translation);
    /// <summary>
    /// Calls the static Plane.Translate, which hands back the moved plane, whereas the Translate
    /// entry above moves self in place.
    /// </summary>
    [Entry(263, "G2240")] public static Plane Translated(Plane plane, Vector3 translation) => Plane.Translate(plane, translation);
    [Entry(264, "G2241")] public static Vector3 ClosestPointOnPlane(ref Plane self, Vector3 point) => self.ClosestPointOnPlane(point);
    [Entry(265, "G2242")] public static float GetDistanceToPoint(ref Plane self, Vector3 point) => self.GetDistanceToPoint(point);
    [Entry(266, "G2243")] public static bool GetSide(ref Plane self, Vector3 point) => self.GetSide(point);
    [Entry(267, "G2244")] public static bool SameSide(ref Plane self, Vector3 inPt0, Vector3 inPt1) => self.SameSide(inPt0, inPt1);
    [Entry(268, "G2245")] public static string Text(ref Plane self) => self.ToString();
    [Entry(269, "G2246")] public static string TextWithFormat(ref Plane self, string? format) => self.ToString(format);
}
