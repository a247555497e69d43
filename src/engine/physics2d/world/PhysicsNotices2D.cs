using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace KilnEngine;

/// <summary>
/// Enter, stay and exit. The simulation says when a contact starts and stops touching; the pairs of colliders
/// that touch are kept from step to step and change only then, so a step in which nothing starts or stops costs
/// one look at each pair, and stay notices go out only for pairs that one side listens to.
/// </summary>
sealed class PhysicsNotices2D
{
    /// <summary>Two colliders with at least one touching contact, or that touched when the last notices went out.</summary>
    internal struct Touch
    {
        public Collider2D a, b;
        public long key;
        // Contacts of the two that touch now.
        public int contacts;
        // Touching when the notices of the last step went out.
        public bool was;
        public bool trigger;
        public bool changed;
        // Began to touch in the step, even if it stopped again before its end.
        public bool began;
        // One of the two left the world: the pair ends (with an exit unless the settings said none) even if it touches again.
        public bool broken, exitOnBreak;
        public bool hears;
        // The step in which a full kinematic contact was last found between the two.
        public int sensedStep;
        public int hearsComponents, hearsShapes;
    }

    enum NoticeKind { Enter, Stay, Exit }

    struct Notice
    {
        public NoticeKind kind;
        public Collider2D a, b;
        public bool trigger;
    }

    readonly List<Touch> touches = [];
    readonly Dictionary<long, int> touchIndex = [];
    readonly List<int> ended = [];
    readonly List<Notice> notices = [];
    readonly List<Component> receivers = [];
    readonly Collision2D sharedCollision = new();
    // Set while a collider leaves the world, so that the ends of its contacts break its pairs.
    internal Collider2D? leaving;
    // Counts rebuilt shapes: a collider may have moved to another body, whose object may listen.
    internal int shapesVersion;
    readonly PhysicsWorld2D owner;

    internal PhysicsNotices2D(PhysicsWorld2D owner) => this.owner = owner;

    internal bool OnBeginContact(Contact contact)
    {
        if (contact.FixtureA.Tag is Collider2D ca && contact.FixtureB.Tag is Collider2D cb)
        {
            ref Touch touch = ref TouchOf(ca, cb);
            if (touch.contacts++ == 0)
                touch.trigger = ca.IsTrigger || cb.IsTrigger;
            touch.changed = touch.began = true;
        }
        // False would turn the contact off.
        return true;
    }

    internal void OnEndContact(Contact contact)
    {
        if (contact.FixtureA.Tag is not Collider2D ca || contact.FixtureB.Tag is not Collider2D cb
            || !touchIndex.TryGetValue(PhysicsWorld2D.PairKey(ca, cb), out int index))
            return;
        ref Touch touch = ref CollectionsMarshal.AsSpan(touches)[index];
        touch.contacts--;
        touch.changed = true;
        if (leaving is not null && (ca == leaving || cb == leaving) && !touch.broken)
        {
            touch.broken = true;
            touch.exitOnBreak = Physics2D.CallbacksOnDisable;
        }
    }

    internal ref Touch TouchOf(Collider2D ca, Collider2D cb)
    {
        long key = PhysicsWorld2D.PairKey(ca, cb);
        if (!touchIndex.TryGetValue(key, out int index))
        {
            index = touches.Count;
            touchIndex[key] = index;
            bool flip = ca.InstanceId > cb.InstanceId;
            touches.Add(new Touch { a = flip ? cb : ca, b = flip ? ca : cb, key = key, hearsComponents = -1, sensedStep = int.MinValue });
        }
        return ref CollectionsMarshal.AsSpan(touches)[index];
    }

    /// <summary>Works out the notices of the step just taken (<paramref name="senseStep"/> is its number for kinematic sensing), forgets the pairs that ended, then hands the notices out.</summary>
    internal void Deliver(int senseStep, bool subStepped)
    {
        notices.Clear();
        ended.Clear();
        int components = SceneObject.ComponentsVersion;
        Span<Touch> all = CollectionsMarshal.AsSpan(touches);
        for (int i = 0; i < all.Length; i++)
        {
            ref Touch t = ref all[i];
            bool now = t.contacts > 0 || t.sensedStep == senseStep;
            if (t.changed || now != t.was)
            {
                bool began = t.began;
                t.changed = t.began = false;
                if (t.broken)
                {
                    if (t.was && t.exitOnBreak)
                        Add(NoticeKind.Exit, t);
                    t.was = t.broken = false;
                }
                if (now != t.was)
                {
                    Add(now ? NoticeKind.Enter : NoticeKind.Exit, t);
                }
                else if (!now && began && subStepped && Physics2D.UseSubStepContacts)
                {
                    // It touched in one part of the step only.
                    Add(NoticeKind.Enter, t);
                    Add(NoticeKind.Exit, t);
                }
                else if (now && Hears(ref t, components))
                    Add(NoticeKind.Stay, t);
                t.was = now;
                if (!now)
                    ended.Add(i);
            }
            else if (now && Hears(ref t, components))
            {
                Add(NoticeKind.Stay, t);
            }
        }
        // Highest first, so that the pair moved into a freed place is never one still to be freed.
        for (int i = ended.Count - 1; i >= 0; i--)
        {
            int index = ended[i], last = touches.Count - 1;
            touchIndex.Remove(touches[index].key);
            if (index != last)
            {
                touches[index] = touches[last];
                touchIndex[touches[index].key] = index;
            }
            touches.RemoveAt(last);
        }
        ended.Clear();

        // Handlers may change the world; the list they are read from is already complete.
        for (int i = 0; i < notices.Count; i++)
        {
            Notice notice = notices[i];
            Deliver(notice, notice.a, notice.b);
            Deliver(notice, notice.b, notice.a);
        }
        notices.Clear();
    }

    void Add(NoticeKind kind, in Touch t) => notices.Add(new Notice { kind = kind, a = t.a, b = t.b, trigger = t.trigger });

    /// <summary>Whether an object of either side has a handler of the pair's kind; worked out again only when components or shapes changed.</summary>
    bool Hears(ref Touch t, int components)
    {
        if (t.hearsComponents != components || t.hearsShapes != shapesVersion)
        {
            t.hearsComponents = components;
            t.hearsShapes = shapesVersion;
            t.hears = Hears(t.a, t.trigger) || Hears(t.b, t.trigger);
        }
        return t.hears;
    }

    static bool Hears(Collider2D collider, bool trigger)
    {
        if (collider.SceneObject is not { } owner)
            return false;
        if (Listens(owner, trigger))
            return true;
        return collider.attachedBody?.SceneObject is { } bodyOwner && bodyOwner != owner && Listens(bodyOwner, trigger);
    }

    /// <summary>Hands one notice to the components of the receiving collider's object, and of its body's object.</summary>
    void Deliver(Notice notice, Collider2D receiver, Collider2D incoming)
    {
        if (receiver.SceneObject is not { IsAlive: true } owner)
            return;
        if ((receiver.CallbackLayers.value & (1 << incoming.LayerNumber)) == 0)
            return;
        bool listens = Listens(owner, notice.trigger);
        SceneObject? bodyOwner = receiver.attachedBody?.SceneObject is { IsAlive: true } o && o != owner ? o : null;
        if (!listens && (bodyOwner is null || !Listens(bodyOwner, notice.trigger)))
            return;
        Collision2D? collision = notice.trigger ? null : MakeCollision(notice, receiver, incoming);
        if (listens)
            DeliverTo(owner, notice, incoming, collision);
        if (bodyOwner is not null)
            DeliverTo(bodyOwner, notice, incoming, collision);
    }

    static bool Listens(SceneObject owner, bool trigger)
    {
        IReadOnlyList<Component> components = owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (trigger ? components[i] is ITrigger2DHandler : components[i] is ICollision2DHandler)
                return true;
        }
        return false;
    }

    void DeliverTo(SceneObject owner, Notice notice, Collider2D incoming, Collision2D? collision)
    {
        receivers.Clear();
        IReadOnlyList<Component> components = owner.Components;
        for (int i = 0; i < components.Count; i++)
            receivers.Add(components[i]);
        foreach (Component component in receivers)
        {
            if (!component.IsAlive || component is Behaviour { Enabled: false })
                continue;
            try
            {
                if (collision is not null && component is ICollision2DHandler onCollision)
                {
                    switch (notice.kind)
                    {
                        case NoticeKind.Enter: onCollision.OnCollisionEnter2D(collision); break;
                        case NoticeKind.Stay: onCollision.OnCollisionStay2D(collision); break;
                        default: onCollision.OnCollisionExit2D(collision); break;
                    }
                }
                else if (collision is null && component is ITrigger2DHandler onTrigger)
                {
                    switch (notice.kind)
                    {
                        case NoticeKind.Enter: onTrigger.OnTriggerEnter2D(incoming); break;
                        case NoticeKind.Stay: onTrigger.OnTriggerStay2D(incoming); break;
                        default: onTrigger.OnTriggerExit2D(incoming); break;
                    }
                }
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
        receivers.Clear();
    }

    Collision2D MakeCollision(Notice notice, Collider2D receiver, Collider2D incoming)
    {
        Collision2D collision = Physics2D.ReuseCollisionCallbacks ? sharedCollision : new Collision2D();
        collision.Collider = incoming;
        collision.OtherCollider = receiver;
        collision.RigidBody = incoming.attachedBody;
        collision.OtherRigidBody = receiver.attachedBody;
        Vector2 relative = (incoming.attachedBody?.LinearVelocity ?? default) - (receiver.attachedBody?.LinearVelocity ?? default);
        int index = -1;
        if (notice.kind != NoticeKind.Exit)
        {
            owner.EnsurePoints();
            if (!owner.pairIndex.TryGetValue(PhysicsWorld2D.PairKey(notice.a, notice.b), out index))
                index = -1;
        }
        if (index < 0)
        {
            collision.Enabled = true;
            collision.PrepareContacts(0);
            collision.RelativeVelocity = relative;
            return collision;
        }
        PhysicsWorld2D.Pair pair = owner.pairs[index];
        collision.Enabled = pair.enabled;
        Span<ContactPoint2D> contacts = collision.PrepareContacts(pair.pointCount);
        // Seen from the receiver: the normal pushes it away from the incoming collider.
        bool receiverIsA = receiver == pair.a;
        for (int i = 0; i < pair.pointCount; i++)
            contacts[i] = PhysicsWorld2D.MakePoint(pair, owner.points[pair.firstPoint + i], receiverIsA, incoming, receiver);
        collision.RelativeVelocity = pair.pointCount > 0 ? contacts[0].relativeVelocity : relative;
        return collision;
    }
}
