using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using nkast.Aether.Physics2D.Dynamics.Contacts;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace KilnEngine;

sealed partial class PhysicsWorld2D
{
    /// <summary>Two colliders touching after the last step; <c>a</c> has the lower identity, the normal points from a to b.</summary>
    internal struct Pair
    {
        public Collider2D a, b;
        public bool trigger, enabled;
        public Vector2 normal;
        public int firstPoint, pointCount;
    }

    internal struct Point
    {
        public Vector2 at;
        public float separation, normalImpulse, tangentImpulse;
        // The velocity of b's body at the point minus that of a's.
        public Vector2 relativeVelocity;
    }

    enum NoticeKind { Enter, Stay, Exit }

    struct Notice
    {
        public NoticeKind kind;
        public Collider2D a, b;
        public bool trigger;
        public int pair;
    }

    internal readonly List<Pair> pairs = [];
    internal readonly List<Point> points = [];
    readonly Dictionary<long, int> pairIndex = [];
    Dictionary<long, (Collider2D a, Collider2D b, bool trigger)> touching = [];
    Dictionary<long, (Collider2D a, Collider2D b, bool trigger)> touchingBefore = [];
    readonly List<Notice> notices = [];
    readonly List<Notice> pendingExits = [];
    readonly List<Component> receivers = [];
    readonly Collision2D sharedCollision = new();

    // The touching contacts of the last step and the pair each belongs to; their points are read only when asked for.
    readonly List<(Contact contact, int pair, bool flip)> touchingContacts = [];
    bool pointsReady;

    /// <summary>Keeps the touching pairs of the step just taken; their points and impulses wait until something asks.</summary>
    void GatherContacts()
    {
        pairs.Clear();
        points.Clear();
        pairIndex.Clear();
        touchingContacts.Clear();
        pointsReady = false;
        ContactListHead head = world.ContactList;
        for (Contact c = head.Next; c != head; c = c.Next)
        {
            if (!c.IsTouching || c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb)
                continue;
            bool flip = ca.InstanceId > cb.InstanceId;
            Collider2D a = flip ? cb : ca, b = flip ? ca : cb;
            long key = PairKey(a, b);
            if (!pairIndex.TryGetValue(key, out int index))
            {
                index = pairs.Count;
                pairIndex[key] = index;
                pairs.Add(new Pair { a = a, b = b, trigger = a.IsTrigger || b.IsTrigger });
            }
            if (c.Enabled)
                System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pairs)[index].enabled = true;
            touchingContacts.Add((c, index, flip));
        }
    }

    /// <summary>Reads the points, normals and impulses of the last step's contacts, each pair's points together.</summary>
    internal void EnsurePoints()
    {
        if (pointsReady)
            return;
        pointsReady = true;
        points.Clear();
        Span<Pair> all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pairs);
        for (int i = 0; i < all.Length; i++)
            all[i].pointCount = 0;
        foreach (var (c, index, _) in touchingContacts)
        {
            ref Pair pair = ref all[index];
            if (pair.a is null)
                continue;
            pair.pointCount += pair.trigger ? (pair.pointCount == 0 ? 1 : 0) : c.Manifold.PointCount;
        }
        int total = 0;
        for (int i = 0; i < all.Length; i++)
        {
            all[i].firstPoint = total;
            total += all[i].pointCount;
            all[i].pointCount = 0;
        }
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(points, total);
        foreach (var (c, index, flip) in touchingContacts)
        {
            ref Pair pair = ref all[index];
            if (pair.a is null)
                continue;
            if (pair.trigger)
            {
                if (pair.pointCount == 0)
                    AddTriggerPoint(ref pair, c);
            }
            else
            {
                AddPoints(ref pair, c, flip);
            }
        }
    }

    void AddPoints(ref Pair pair, Contact c, bool flip)
    {
        c.GetWorldManifold(out AVector2 normal, out FixedArray2<AVector2> worldPoints);
        Manifold m = c.Manifold;
        Body bodyA = c.FixtureA.Body, bodyB = c.FixtureB.Body;
        var n = Convert2D.K(normal);
        if (flip)
            n = -n;
        pair.normal = n;
        for (int i = 0; i < m.PointCount; i++)
        {
            AVector2 p = worldPoints[i];
            ManifoldPoint mp = m.Points[i];
            Vector2 relative = Convert2D.K(bodyB.GetLinearVelocityFromWorldPoint(p) - bodyA.GetLinearVelocityFromWorldPoint(p));
            points[pair.firstPoint + pair.pointCount] = new Point
            {
                at = Convert2D.K(p),
                separation = Separation(ref m, i, c),
                normalImpulse = mp.NormalImpulse,
                tangentImpulse = flip ? -mp.TangentImpulse : mp.TangentImpulse,
                relativeVelocity = flip ? -relative : relative,
            };
            pair.pointCount++;
        }
    }

    /// <summary>How far apart the shapes are at a manifold point: negative while they overlap.</summary>
    static float Separation(ref Manifold m, int i, Contact c)
    {
        ATransform xfA = c.FixtureA.Body.GetTransform(), xfB = c.FixtureB.Body.GetTransform();
        float radii = c.FixtureA.Shape.Radius + c.FixtureB.Shape.Radius;
        switch (m.Type)
        {
            case ManifoldType.Circles:
                {
                    AVector2 pa = ATransform.Multiply(ref m.LocalPoint, ref xfA), pb = ATransform.Multiply(m.Points[0].LocalPoint, ref xfB);
                    return (Convert2D.K(pa) - Convert2D.K(pb)).Magnitude - radii;
                }
            case ManifoldType.FaceA:
                {
                    AVector2 normal = Complex.Multiply(ref m.LocalNormal, ref xfA.q), plane = ATransform.Multiply(ref m.LocalPoint, ref xfA);
                    AVector2 clip = ATransform.Multiply(m.Points[i].LocalPoint, ref xfB);
                    return Vector2.Dot(Convert2D.K(clip - plane), Convert2D.K(normal)) - radii;
                }
            default:
                {
                    AVector2 normal = Complex.Multiply(ref m.LocalNormal, ref xfB.q), plane = ATransform.Multiply(ref m.LocalPoint, ref xfB);
                    AVector2 clip = ATransform.Multiply(m.Points[i].LocalPoint, ref xfA);
                    return Vector2.Dot(Convert2D.K(clip - plane), Convert2D.K(normal)) - radii;
                }
        }
    }

    // A trigger pair has no manifold: its point is the middle of where the two shapes' boxes overlap.
    void AddTriggerPoint(ref Pair pair, Contact c)
    {
        AABB boxA, boxB;
        c.FixtureA.GetAABB(out boxA, c.ChildIndexA);
        c.FixtureB.GetAABB(out boxB, c.ChildIndexB);
        var low = new Vector2(MathF.Max(boxA.LowerBound.X, boxB.LowerBound.X), MathF.Max(boxA.LowerBound.Y, boxB.LowerBound.Y));
        var high = new Vector2(MathF.Min(boxA.UpperBound.X, boxB.UpperBound.X), MathF.Min(boxA.UpperBound.Y, boxB.UpperBound.Y));
        Vector2 towards = Convert2D.K(pair.b == c.FixtureB.Tag ? boxB.Center - boxA.Center : boxA.Center - boxB.Center);
        float length = towards.Magnitude;
        pair.normal = length > 1e-6f ? towards / length : new Vector2(0f, 1f);
        points[pair.firstPoint] = new Point { at = (low + high) * 0.5f };
        pair.pointCount = 1;
    }

    /// <summary>Ends the touching pairs of a collider that leaves the world; their exits reach the other side at the next step.</summary>
    void EndPairsOf(Collider2D collider)
    {
        bool found = false;
        foreach (var value in touching.Values)
        {
            if (value.a != collider && value.b != collider)
                continue;
            found = true;
            if (Physics2D.CallbacksOnDisable)
                pendingExits.Add(new Notice { kind = NoticeKind.Exit, a = value.a, b = value.b, trigger = value.trigger, pair = -1 });
        }
        if (!found)
            return;
        // Rebuilt into the spare map rather than removed from while enumerating.
        var keep = touchingBefore;
        keep.Clear();
        foreach (var (key, value) in touching)
        {
            if (value.a != collider && value.b != collider)
                keep[key] = value;
        }
        touchingBefore = touching;
        touching = keep;
        for (int i = 0; i < pairs.Count; i++)
        {
            if (pairs[i].a == collider || pairs[i].b == collider)
            {
                Pair dropped = pairs[i];
                dropped.pointCount = 0;
                dropped.a = dropped.b = null!;
                pairs[i] = dropped;
            }
        }
    }

    void EndPairsOf(RigidBody2D rigidBody) { }

    void DeliverNotices()
    {
        notices.Clear();
        notices.AddRange(pendingExits);
        pendingExits.Clear();
        (touchingBefore, touching) = (touching, touchingBefore);
        touching.Clear();
        for (int i = 0; i < pairs.Count; i++)
        {
            Pair pair = pairs[i];
            long key = PairKey(pair.a, pair.b);
            touching[key] = (pair.a, pair.b, pair.trigger);
            bool before = touchingBefore.Remove(key);
            notices.Add(new Notice { kind = before ? NoticeKind.Stay : NoticeKind.Enter, a = pair.a, b = pair.b, trigger = pair.trigger, pair = i });
        }
        foreach (var value in touchingBefore.Values)
            notices.Add(new Notice { kind = NoticeKind.Exit, a = value.a, b = value.b, trigger = value.trigger, pair = -1 });
        touchingBefore.Clear();

        for (int i = 0; i < notices.Count; i++)
        {
            Notice notice = notices[i];
            Deliver(notice, notice.a, notice.b);
            Deliver(notice, notice.b, notice.a);
        }
        notices.Clear();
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

    // Most objects hear nothing: finding that out must cost no more than a look at their components.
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
        if (notice.pair < 0)
        {
            collision.Enabled = true;
            collision.PrepareContacts(0);
            collision.RelativeVelocity = relative;
            return collision;
        }
        EnsurePoints();
        Pair pair = pairs[notice.pair];
        collision.Enabled = pair.enabled;
        Span<ContactPoint2D> contacts = collision.PrepareContacts(pair.pointCount);
        // Seen from the receiver: the normal pushes it away from the incoming collider.
        bool receiverIsA = receiver == pair.a;
        for (int i = 0; i < pair.pointCount; i++)
            contacts[i] = MakePoint(pair, points[pair.firstPoint + i], receiverIsA, incoming, receiver);
        collision.RelativeVelocity = pair.pointCount > 0 ? contacts[0].relativeVelocity : relative;
        return collision;
    }

    /// <summary>A contact record whose normal pushes <paramref name="pushed"/> away; <c>collider</c> and <c>otherCollider</c> as given.</summary>
    internal static ContactPoint2D MakePoint(in Pair pair, in Point point, bool pushedIsA, Collider2D collider, Collider2D otherCollider) => new()
    {
        point = point.at,
        normal = pushedIsA ? -pair.normal : pair.normal,
        relativeVelocity = pushedIsA ? point.relativeVelocity : -point.relativeVelocity,
        separation = point.separation,
        normalImpulse = point.normalImpulse,
        tangentImpulse = point.tangentImpulse,
        colliderId = collider.InstanceId,
        otherColliderId = otherCollider.InstanceId,
        rigidBodyId = collider.attachedBody?.InstanceId ?? 0,
        otherRigidBodyId = otherCollider.attachedBody?.InstanceId ?? 0,
        enabled = pair.enabled ? 1 : 0,
    };
}
