using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// What one 2D collision notice tells the object that receives it: the incoming collider and body (the other
/// party), the receiving ones, the relative velocity (incoming minus receiving, at the first contact point)
/// and the contact points, whose normals push the receiver away from the incoming collider.
/// </summary>
public class Collision2D
{
    ContactPoint2D[] contacts = [];
    int contactCount;

    /// <summary>The incoming collider: that of the other object in the collision.</summary>
    public Collider2D? Collider { get; internal set; }

    /// <summary>The receiving collider: that of the object the notice is for.</summary>
    public Collider2D? OtherCollider { get; internal set; }

    public RigidBody2D? RigidBody { get; internal set; }

    public RigidBody2D? OtherRigidBody { get; internal set; }

    public Transform? Transform => Collider?.SceneObject?.Transform;

    public SceneObject? SceneObject => Collider?.SceneObject;

    public Vector2 RelativeVelocity { get; internal set; }

    /// <summary>Whether the collision pushed the two apart (false while the contact is switched off).</summary>
    public bool Enabled { get; internal set; } = true;

    public int ContactCount => contactCount;

    /// <summary>A copy of the contact points, as a new array, also when there are none.</summary>
    public ContactPoint2D[] Contacts
    {
        get
        {
            // A span's copy of no elements is one array shared by every caller; each collision's copy is its own.
            var copy = new ContactPoint2D[contactCount];
            contacts.AsSpan(0, contactCount).CopyTo(copy);
            return copy;
        }
    }

    public ContactPoint2D GetContact(int index) =>
        (uint)index < (uint)contactCount ? contacts[index] : throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {contactCount} contact points.");

    /// <summary>Writes as many contact points as the array holds; answers how many it wrote.</summary>
    public int GetContacts(ContactPoint2D[]? results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = Math.Min(results.Length, contactCount);
        contacts.AsSpan(0, n).CopyTo(results);
        return n;
    }

    /// <summary>Replaces the list's content with the contact points; answers their number.</summary>
    public int GetContacts(List<ContactPoint2D>? results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        for (int i = 0; i < contactCount; i++)
            results.Add(contacts[i]);
        return contactCount;
    }

    internal Span<ContactPoint2D> PrepareContacts(int count)
    {
        if (contacts.Length < count)
            contacts = new ContactPoint2D[count];
        contactCount = count;
        return contacts.AsSpan(0, count);
    }
}
