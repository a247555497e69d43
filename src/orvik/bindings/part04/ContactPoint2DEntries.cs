/*
 * Offers a read-only view of a ContactPoint2D stored under a handle. The getters take the record
 * by value and return one member each, so nothing here can alter the stored contact. Release works
 * on the handle instead and takes the record out of its store.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>The record of one 2D contact point.</summary>
[Entries(Part = 4)]
[BoxPair(407, typeof(ContactPoint2D))]
static class ContactPoint2DEntries
{
    [Entry(395, "G3845")] public static void Release(int handle) => Bindings.StructStore<ContactPoint2D>.Remove(handle);
    [Entry(396, "G3846")] public static Vector2 GetPoint(ContactPoint2D self) => self.point;
    [Entry(397, "G3847")] public static Vector2 GetNormal(ContactPoint2D self) => self.normal;
    [Entry(398, "G3848")] public static float GetSeparation(ContactPoint2D self) => self.separation;
    [Entry(399, "G3849")] public static float GetNormalImpulse(ContactPoint2D self) => self.normalImpulse;
    [Entry(400, "G3850")] public static float GetTangentImpulse(ContactPoint2D self) => self.tangentImpulse;
    [Entry(401, "G3851")] public static Vector2 GetRelativeVelocity(ContactPoint2D self) => self.relativeVelocity;
    /// <summary>
    /// The collider and rigid-body answers are nullable, so a caller has to test them before use;
    /// the vectors, numbers and flag always carry a value.
    /// </summary>
    [Entry(402, "G3852")] public static Collider2D? GetCollider(ContactPoint2D self) => self.Collider;
    [Entry(403, "G3853")] public static Collider2D? GetOtherCollider(ContactPoint2D self) => self.OtherCollider;
    [Entry(404, "G3854")] public static RigidBody2D? GetRigidBody(ContactPoint2D self) => self.RigidBody;
    [Entry(405, "G3855")] public static RigidBody2D? GetOtherRigidBody(ContactPoint2D self) => self.OtherRigidBody;
    [Entry(406, "G3856")] public static bool GetEnabled(ContactPoint2D self) => self.Enabled;
}
