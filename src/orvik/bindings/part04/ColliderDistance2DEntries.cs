/*
 * Gives numbered access to a ColliderDistance2D stored under a handle. Getters work on a by-value
 * record, setters on a ref one so that the change is kept, and Release ends the record's stay in
 * its store. Writes go to one member at a time, and nothing in this class recomputes the others.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>The record of a distance between two 2D colliders.</summary>
[Entries(Part = 4)]
[BoxPair(374, typeof(ColliderDistance2D))]
static class ColliderDistance2DEntries
{
    [Entry(363, "G3814")] public static void Release(int handle) => Bindings.StructStore<ColliderDistance2D>.Remove(handle);
    [Entry(364, "G3815")] public static Vector2 GetPointA(ColliderDistance2D self) => self.pointA;
    [Entry(365, "G3816")] public static void SetPointA(ref ColliderDistance2D self, Vector2 value) => self.pointA = value;
    [Entry(366, "G3818")] public static Vector2 GetPointB(ColliderDistance2D self) => self.pointB;
    [Entry(367, "G3819")] public static void SetPointB(ref ColliderDistance2D self, Vector2 value) => self.pointB = value;
    /// <summary>
    /// Can only be read here: SetPointA and SetPointB assign their own field and leave the normal
    /// as it was.
    /// </summary>
    [Entry(368, "G3821")] public static Vector2 GetNormal(ColliderDistance2D self) => self.normal;
    [Entry(369, "G3822")] public static float GetDistance(ColliderDistance2D self) => self.distance;
    [Entry(370, "G3823")] public static void SetDistance(ref ColliderDistance2D self, float value) => self.distance = value;
    [Entry(371, "G3824")] public static bool GetIsOverlapped(ColliderDistance2D self) => self.IsOverlapped;
    [Entry(372, "G3825")] public static bool GetIsValid(ColliderDistance2D self) => self.IsValid;
    [Entry(373, "G3826")] public static void SetIsValid(ref ColliderDistance2D self, bool value) => self.IsValid = value;
}
