using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// What one 3D collision reports to one of its two parties: the other party (collider, body, transform and
/// scene object), the impulse this party received, the relative velocity and the contact points. Every notice
/// gets a record of its own; a record kept after its notice stays as it was.
/// </summary>
public class Collision
{
    ContactPoint[] contacts = [];

    public Collision() { }

    internal Collision(Collider? other, Collider? self, Vector3 impulse, Vector3 relativeVelocity, ContactPoint[] contacts)
    {
        Collider = other;
        ThisCollider = self;
        Impulse = impulse;
        RelativeVelocity = relativeVelocity;
        this.contacts = contacts;
    }

    /// <summary>The other party's collider; null in an empty record.</summary>
    public Collider? Collider { get; }

    /// <summary>This party's own collider.</summary>
    public Collider? ThisCollider { get; }

    /// <summary>Newton seconds this party received over the step.</summary>
    public Vector3 Impulse { get; }

    /// <summary>Metres a second: this party's velocity less the other's, as the step began.</summary>
    public Vector3 RelativeVelocity { get; }

    public RigidBody? RigidBody => Collider?.AttachedRigidBody;

    public ArticulationBody? ArticulationBody => Collider?.AttachedArticulationBody;

    /// <summary>The other party's body: its rigid body or articulation body, else null.</summary>
    public Component? Body => (Component?)RigidBody ?? ArticulationBody;

    /// <summary>The transform of the other party's body, else of its collider; fails for an empty record.</summary>
    public Transform Transform => ((Component?)RigidBody ?? Collider ?? throw Empty()).Transform;

    public SceneObject SceneObject => (Collider ?? throw Empty()).RequireSceneObject();

    public int ContactCount => contacts.Length;

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)contacts.Length)
            throw new ArgumentOutOfRangeException(nameof(index), index, $"The collision has {contacts.Length} contact points.");
        return contacts[index];
    }

    /// <summary>All contact points in a new array.</summary>
    public ContactPoint[] Contacts => (ContactPoint[])contacts.Clone();

    /// <summary>Copies as many contact points as fit into <paramref name="into"/>; their number.</summary>
    public int GetContacts(ContactPoint[] into)
    {
        ArgumentNullException.ThrowIfNull(into);
        int count = Math.Min(into.Length, contacts.Length);
        Array.Copy(contacts, into, count);
        return count;
    }

    /// <summary>Replaces the list's contents with all contact points; their number.</summary>
    public int GetContacts(List<ContactPoint> into)
    {
        ArgumentNullException.ThrowIfNull(into);
        into.Clear();
        into.AddRange(contacts);
        return contacts.Length;
    }

    static InvalidOperationException Empty() => new("The collision record is empty: it names no other party.");
}
