using System;
using System.Collections.Generic;

namespace KilnEngine;

public sealed partial class Physics3D
{

    /// <summary>
    /// Hands the notices of a step to the components of both parties' scene objects (and of their bodies'
    /// objects). The notices are copied first: a handler may destroy objects, query or even step the world.
    /// </summary>
    static void DeliverNotices(PhysicsWorld source)
    {
        int count = source.Notices.Count;
        if (count == 0)
            return;
        Kept state = State;
        if (state.delivering.Length < count)
            state.delivering = new WorldNotice[Math.Max(count, state.delivering.Length * 2)];
        for (int i = 0; i < count; i++)
            state.delivering[i] = source.Notices[i];
        state.deliveringContacts.Clear();
        state.deliveringContacts.AddRange(source.NoticeContacts);
        for (int i = 0; i < count; i++)
        {
            WorldNotice notice = state.delivering[i];
            if (notice.A.Owner is not Collider a || notice.B.Owner is not Collider b)
                continue;
            if (notice.Trigger)
            {
                Tell(a, b, notice.Phase);
                Tell(b, a, notice.Phase);
            }
            else
            {
                Tell(a, b, notice, flip: false);
                Tell(b, a, notice, flip: true);
            }
        }
    }

    static void Tell(Collider self, Collider other, NoticePhase phase)
    {
        if (!self.IsAlive || !other.IsAlive || !AnyListener(self))
            return;
        foreach (Component listener in Listeners(self))
        {
            if (listener is not ITriggerNotices notices || !listener.IsAlive || !other.IsAlive)
                continue;
            // A handler that fails is logged; the others still hear of it.
            try
            {
                switch (phase)
                {
                    case NoticePhase.Enter: notices.OnTriggerEnter(other); break;
                    case NoticePhase.Stay: notices.OnTriggerStay(other); break;
                    default: notices.OnTriggerExit(other); break;
                }
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    static void Tell(Collider self, Collider other, in WorldNotice notice, bool flip)
    {
        if (!self.IsAlive || !other.IsAlive || !AnyListener(self))
            return;
        List<Component> hearing = Listeners(self);
        if (hearing.Count == 0)
            return;
        Collision record;
        ContactPoint[] contacts;
        if (ReuseCollisionCallbacks)
        {
            record = sharedCollision;
            record.Refill(other, self, notice.ImpulseOn(flip), notice.RelativeVelocityOf(flip), notice.ContactCount);
            contacts = record.ContactBuffer;
        }
        else
        {
            contacts = new ContactPoint[notice.ContactCount];
            record = new Collision(other, self, notice.ImpulseOn(flip), notice.RelativeVelocityOf(flip), contacts);
        }
        for (int i = 0; i < notice.ContactCount; i++)
        {
            ContactPoint c = State.deliveringContacts[notice.FirstContact + i];
            if (flip)
            {
                c.normal = -c.normal;
                c.impulse = -c.impulse;
                (c.thisColliderId, c.otherColliderId) = (c.otherColliderId, c.thisColliderId);
            }
            contacts[i] = c;
        }
        foreach (Component listener in hearing)
        {
            if (listener is not ICollisionNotices notices || !listener.IsAlive)
                continue;
            try
            {
                switch (notice.Phase)
                {
                    case NoticePhase.Enter: notices.OnCollisionEnter(record); break;
                    case NoticePhase.Stay: notices.OnCollisionStay(record); break;
                    default: notices.OnCollisionExit(record); break;
                }
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }

    // The one record every collision notice refills while the world reuses its collision records.
    static readonly Collision sharedCollision = new();

    /// <summary>Whether the contacts of a world's shape reach anyone: its collider has a listener.</summary>
    static bool IsHeard(WorldShape shape) => shape.Owner is Collider collider && collider.IsAlive && AnyListener(collider);

    /// <summary>Whether any component hears of the collider: most colliders have none, and cost nothing then.</summary>
    static bool AnyListener(Collider collider)
    {
        if (collider.SceneObject is { } owner && Hears(owner))
            return true;
        return collider.AttachedRigidBody?.SceneObject is { } bodyOwner && bodyOwner != collider.SceneObject && Hears(bodyOwner);
    }

    static bool Hears(SceneObject owner)
    {
        IReadOnlyList<Component> components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is ICollisionNotices or ITriggerNotices or ICharacterHitNotices)
                return true;
        }
        return false;
    }

    /// <summary>The components that hear of a collider: those on its object and, when its body sits elsewhere, on the body's.</summary>
    static List<Component> Listeners(Collider collider)
    {
        // Fresh per call: a handler may trigger further notices while the outer list is walked.
        var found = new List<Component>();
        if (collider.SceneObject is { } owner)
            Collect(owner, found);
        if (collider.AttachedRigidBody?.SceneObject is { } bodyOwner && bodyOwner != collider.SceneObject)
            Collect(bodyOwner, found);
        return found;
    }

    static void Collect(SceneObject owner, List<Component> into)
    {
        foreach (Component c in owner.Components)
        {
            if (c is ICollisionNotices or ITriggerNotices or ICharacterHitNotices)
                into.Add(c);
        }
    }

    /// <summary>Tells the components of a character controller's object what it hit during a move.</summary>
    internal static void TellHit(CharacterController controller, CharacterHit hit)
    {
        if (controller.SceneObject is not { } owner)
            return;
        var found = new List<Component>();
        Collect(owner, found);
        foreach (Component listener in found)
        {
            if (listener is not ICharacterHitNotices notices || !listener.IsAlive)
                continue;
            try
            {
                notices.OnCharacterHit(hit);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
    }
}
