/*
 * Reads the two sides of a 2D collision and its contact points from a Collision2D object. Contacts
 * can be had as an array, one by one through an index, or written into a container the caller
 * supplies. Apart from those containers, the entries write nothing.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

/// <summary>The record of one 2D collision notice.</summary>
[Entries(Part = 11, InstanceTestedLast = true)]
static class Collision2DEntries
{
    [Entry(0, "G7869", NewHandle = true)] public static Collision2D New() => new();
    [Entry(1, "G7870")] public static Collider2D? GetCollider(Collision2D self) => self.Collider;
    [Entry(2, "G7871")] public static Collider2D? GetOtherCollider(Collision2D self) => self.OtherCollider;
    [Entry(3, "G7872")] public static RigidBody2D? GetRigidBody(Collision2D self) => self.RigidBody;
    [Entry(4, "G7873")] public static RigidBody2D? GetOtherRigidBody(Collision2D self) => self.OtherRigidBody;
    [Entry(5, "G7874")] public static Transform? GetTransform(Collision2D self) => self.Transform;
    [Entry(6, "G7875")] public static SceneObject? GetSceneObject(Collision2D self) => self.SceneObject;
    [Entry(7, "G7876")] public static Vector2 GetRelativeVelocity(Collision2D self) => self.RelativeVelocity;
    [Entry(8, "G7877")] public static bool GetEnabled(Collision2D self) => self.Enabled;
    /// <summary>
    /// Reads the Contacts property, whereas the two Into entries call the object's GetContacts
    /// method.
    /// </summary>
    [Entry(9, "G7878")] public static ContactPoint2D[] GetContacts(Collision2D self) => self.Contacts;
    [Entry(10, "G7879")] public static int GetContactCount(Collision2D self) => self.ContactCount;
    /// <summary>
    /// The index goes on unchecked, so the outcome for a bad one is decided by the object.
    /// </summary>
    [Entry(11, "G7880")] public static ContactPoint2D GetContact(Collision2D self, int index) => self.GetContact(index);
    /// <summary>
    /// The parameter's declared type picks the array overload here and the list overload below,
    /// even when the argument is null.
    /// </summary>
    [Entry(12, "G7881")] public static int GetContactsInto(Collision2D self, ContactPoint2D[]? contacts) => self.GetContacts(contacts);
    [Entry(13, "G7882")] public static int GetContactsIntoList(Collision2D self, List<ContactPoint2D>? contacts) => self.GetContacts(contacts);
}
