using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// What one 3D collision reports to one of its two parties: the other party (collider, body, transform and
/// scene object), the impulse this party received, the relative velocity and the contact points. Every notice
/// gets a record of its own, and a record kept after its notice stays as it was, unless the world reuses its
/// collision records: then every notice refills one shared record.
/// </summary>
public class Collision
{
    ContactPoint[] contacts = [];
    int contactCount;

    public Collision() { }

    internal Collision(Collider? other, Collider? self, Vector3 impulse, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        Collider = other;
        ThisCollider = self;
        Impulse = impulse;
        RelativeVelocity = relativeVelocity;
        this.contacts = contacts;
        contactCount = contacts.Length;
    }

    /// <summary>Refills a shared record for the next notice; its contact buffer grows and is kept.</summary>
    internal void Refill(Collider? other, Collider? self, Vector3 impulse, Vector3 relativeVelocity, int count)
    {
        Collider = other;
        ThisCollider = self;
        Impulse = impulse;
        RelativeVelocity = relativeVelocity;
        if (contacts.Length < count)
            contacts = new ContactPoint[Math.Max(count, 2 * contacts.Length)];
        contactCount = count;
    }

    /// <summary>The contact buffer to fill after <see cref="Refill"/>: its first entries are the record's points.</summary>
    internal ContactPoint[] ContactBuffer => contacts;

    /// <summary>The other party's collider; null in an empty record.</summary>
    public Collider? Collider { get; private set; }

    /// <summary>This party's own collider.</summary>
    public Collider? ThisCollider { get; private set; }

    /// <summary>Newton seconds this party received over the step.</summary>
    public Vector3 Impulse { get; private set; }

    /// <summary>Metres a second: this party's velocity less the other's, as the step began.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    public RigidBody? RigidBody => Collider?.AttachedRigidBody;

    public ArticulationBody? ArticulationBody => Collider?.AttachedArticulationBody;

    /// <summary>The other party's body: its rigid body or articulation body, else null.</summary>
    public Component? Body => (Component?)RigidBody ?? ArticulationBody;

    /// <summary>The transform of the other party's body, else of its collider; fails for an empty record.</summary>
    public Transform Transform => ((Component?)RigidBody ?? Collider ?? throw Empty()).Transform;

    public SceneObject SceneObject => (Collider ?? throw Empty()).RequireSceneObject();

    public int ContactCount => contactCount;

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {contactCount} contact points.");
        return contacts[index];
    }

    /// <summary>All contact points in a new array.</summary>
    public ContactPoint[] Contacts => contacts.AsSpan(0, contactCount).ToArray();

    /// <summary>Copies as many contact points as fit into <paramref name="into"/>; their number.</summary>
    public int GetContacts(ContactPoint[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        int count = Math.Min(into.Length, contactCount);
        Array.Copy(contacts, into, count);
        return count;
    }

    /// <summary>Replaces the list's contents with all contact points; their number.</summary>
    public int GetContacts(List<ContactPoint> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(contacts.AsSpan(0, contactCount));
        return contactCount;
    }

    static InvalidOperationException Empty() => new("The collision record is empty: it names no other party.");
}
