/*
 * Gives entry access to the fields of a RayHit2D and to its ordering against another hit. Reads
 * take the record by value and work on a copy, while writes take it by ref so that the assignment
 * reaches the caller's record.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>The record of one 2D cast hit.</summary>
[Entries(Part = 4)]
[BoxPair(391, typeof(RayHit2D))]
[BoxPair(393, typeof(CapsuleDirection2D))]
static class RayHit2DEntries
{
    [Entry(376, "G3828")] public static void Release(int handle) => Bindings.StructStore<RayHit2D>.Remove(handle);
    [Entry(377, "G3829")] public static Vector2 GetCentroid(RayHit2D self) => self.centroid;
    [Entry(378, "G3830")] public static void SetCentroid(ref RayHit2D self, Vector2 value) => self.centroid = value;
    [Entry(379, "G3832")] public static Vector2 GetPoint(RayHit2D self) => self.point;
    [Entry(380, "G3833")] public static void SetPoint(ref RayHit2D self, Vector2 value) => self.point = value;
    [Entry(381, "G3834")] public static Vector2 GetNormal(RayHit2D self) => self.normal;
    [Entry(382, "G3835")] public static void SetNormal(ref RayHit2D self, Vector2 value) => self.normal = value;
    [Entry(383, "G3836")] public static float GetDistance(RayHit2D self) => self.distance;
    /// <summary>
    /// Assigns distance alone; fraction is not recalculated, so a caller changing one sets the
    /// other separately.
    /// </summary>
    [Entry(384, "G3837")] public static void SetDistance(ref RayHit2D self, float value) => self.distance = value;
    [Entry(385, "G3838")] public static float GetFraction(RayHit2D self) => self.fraction;
    [Entry(386, "G3839")] public static void SetFraction(ref RayHit2D self, float value) => self.fraction = value;
    /// <summary>
    /// The collider, body and transform can be read but have no write entry here, and each may be
    /// null.
    /// </summary>
    [Entry(387, "G3841")] public static Collider2D? GetCollider(RayHit2D self) => self.Collider;
    [Entry(388, "G3842")] public static RigidBody2D? GetRigidBody(RayHit2D self) => self.RigidBody;
    [Entry(389, "G3843")] public static Transform? GetTransform(RayHit2D self) => self.Transform;
    /// <summary>
    /// Follows the usual CompareTo sign rule: negative puts self before other, zero ranks them
    /// equal, positive puts self after.
    /// </summary>
    [Entry(390, "G3844")] public static int CompareTo(ref RayHit2D self, RayHit2D other) => self.CompareTo(other);
}
