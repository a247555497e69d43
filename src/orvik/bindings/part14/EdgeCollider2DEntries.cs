/*
 * Exposes a 2D edge collider as flat static entries. Points can be exchanged as whole arrays
 * through a property or as lists through methods, and the adjacent start and end points each come
 * with a flag of their own. Every entry but New works on the collider passed as self and leaves
 * validation to it.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>An edge 2D collider: its chain of points, radius and adjacent points.</summary>
[Entries(Part = 14)]
static class EdgeCollider2DEntries
{
    [Entry(1299, "G13383", NewHandle = true)] public static EdgeCollider2D New() => new();
    [Entry(1300, "G13384")] public static float GetEdgeRadius(EdgeCollider2D self) => self.EdgeRadius;
    [Entry(1301, "G13385")] public static void SetEdgeRadius(EdgeCollider2D self, float value) => self.EdgeRadius = value;
    [Entry(1302, "G13387")] public static int GetEdgeCount(EdgeCollider2D self) => self.EdgeCount;
    [Entry(1303, "G13388")] public static int GetPointCount(EdgeCollider2D self) => self.PointCount;
    /// <summary>
    /// Carries NewHandle like New, though it returns an array rather than a collider; the list
    /// variant below does not carry it, because it returns only an int.
    /// </summary>
    [Entry(1304, "G13389", NewHandle = true)] public static Vector2[] GetPoints(EdgeCollider2D self) => self.Points;
    [Entry(1305, "G13390")] public static void SetPoints(EdgeCollider2D self, Vector2[] value) => self.Points = value;
    /// <summary>
    /// The flag and the point it concerns are set separately: SetAdjacentStartPoint does not turn
    /// this on, so a caller wanting both makes two calls. The end point works the same way.
    /// </summary>
    [Entry(1306, "G13391")] public static bool GetUseAdjacentStartPoint(EdgeCollider2D self) => self.UseAdjacentStartPoint;
    [Entry(1307, "G13392")] public static void SetUseAdjacentStartPoint(EdgeCollider2D self, bool value) => self.UseAdjacentStartPoint = value;
    [Entry(1308, "G13394")] public static bool GetUseAdjacentEndPoint(EdgeCollider2D self) => self.UseAdjacentEndPoint;
    [Entry(1309, "G13395")] public static void SetUseAdjacentEndPoint(EdgeCollider2D self, bool value) => self.UseAdjacentEndPoint = value;
    [Entry(1310, "G13397")] public static Vector2 GetAdjacentStartPoint(EdgeCollider2D self) => self.AdjacentStartPoint;
    [Entry(1311, "G13398")] public static void SetAdjacentStartPoint(EdgeCollider2D self, Vector2 value) => self.AdjacentStartPoint = value;
    [Entry(1312, "G13400")] public static Vector2 GetAdjacentEndPoint(EdgeCollider2D self) => self.AdjacentEndPoint;
    [Entry(1313, "G13401")] public static void SetAdjacentEndPoint(EdgeCollider2D self, Vector2 value) => self.AdjacentEndPoint = value;
    [Entry(1314, "G13403")] public static void Reset(EdgeCollider2D self) => self.Reset();
    /// <summary>
    /// The caller supplies the list, and the collider's int result is passed back as it is.
    /// </summary>
    [Entry(1315, "G13404")] public static int GetPointsIntoList(EdgeCollider2D self, List<Vector2> points) => self.GetPoints(points);
    /// <summary>
    /// Unlike the array setter, this reports a bool, which callers should examine instead of
    /// assuming the points were taken.
    /// </summary>
    [Entry(1316, "G13405")] public static bool SetPointsFromList(EdgeCollider2D self, List<Vector2> points) => self.SetPoints(points);
}
