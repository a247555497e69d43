/*
 * Exposes PolygonCollider2D as flat static methods, each tagged with an Entry number (1282 to 1298
 * without gaps) and a string key. Apart from New, each takes the collider as self and forwards to
 * it in one expression, so nothing is stored or range-checked here. Overloads that share a name on
 * the collider get distinct names here, as with the three CreatePrimitive forms.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>A polygon 2D collider: its paths and regular shapes.</summary>
[Entries(Part = 14)]
static class PolygonCollider2DEntries
{
    [Entry(1282, "G13362", NewHandle = true)] public static PolygonCollider2D New() => new();
    [Entry(1283, "G13363")] public static bool GetUseDelaunayMesh(PolygonCollider2D self) => self.UseDelaunayMesh;
    [Entry(1284, "G13364")] public static void SetUseDelaunayMesh(PolygonCollider2D self, bool value) => self.UseDelaunayMesh = value;
    [Entry(1285, "G13366")] public static bool GetAutoTiling(PolygonCollider2D self) => self.AutoTiling;
    [Entry(1286, "G13367")] public static void SetAutoTiling(PolygonCollider2D self, bool value) => self.AutoTiling = value;
    /// <summary>
    /// Sets NewHandle, as New and GetPath do; the entries that return a bool or an int leave it
    /// off.
    /// </summary>
    [Entry(1287, "G13369", NewHandle = true)] public static Vector2[] GetPoints(PolygonCollider2D self) => self.Points;
    [Entry(1288, "G13370")] public static void SetPoints(PolygonCollider2D self, Vector2[] value) => self.Points = value;
    [Entry(1289, "G13372")] public static int GetPathCount(PolygonCollider2D self) => self.PathCount;
    [Entry(1290, "G13373")] public static void SetPathCount(PolygonCollider2D self, int value) => self.PathCount = value;
    [Entry(1291, "G13375")] public static int GetTotalPointCount(PolygonCollider2D self) => self.TotalPointCount;
    [Entry(1292, "G13376", NewHandle = true)] public static Vector2[] GetPath(PolygonCollider2D self, int index) => self.GetPath(index);
    [Entry(1293, "G13377")] public static void SetPath(PolygonCollider2D self, int index, Vector2[] points) => self.SetPath(index, points);
    /// <summary>
    /// The list argument selects the GetPath overload that returns an int, so points can reach the
    /// caller only through the list it passed in.
    /// </summary>
    [Entry(1294, "G13378")] public static int GetPathIntoList(PolygonCollider2D self, int index, List<Vector2> points) => self.GetPath(index, points);
    [Entry(1295, "G13379")] public static void SetPathFromList(PolygonCollider2D self, int index, List<Vector2> points) => self.SetPath(index, points);
    [Entry(1296, "G13380")] public static void CreatePrimitive(PolygonCollider2D self, int sides) => self.CreatePrimitive(sides);
    [Entry(1297, "G13381")] public static void CreatePrimitiveScaled(PolygonCollider2D self, int sides, Vector2 scale) => self.CreatePrimitive(sides, scale);
    /// <summary>
    /// Scale and offset are both Vector2, so swapping them would still compile; keep the order
    /// sides, scale, offset.
    /// </summary>
    [Entry(1298, "G13382")] public static void CreatePrimitiveScaledOffset(PolygonCollider2D self, int sides, Vector2 scale, Vector2 offset) => self.CreatePrimitive(sides, scale, offset);
}
