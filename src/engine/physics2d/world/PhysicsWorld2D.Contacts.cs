/*
 * Turns the simulation's contacts from the last step into pairs of colliders and, on demand, the
 * points where they meet. ForgetContacts marks both lists stale; EnsurePairs then groups contacts
 * and sensed kinematic overlaps by pair, and EnsurePoints, which calls it first, fills in points,
 * normals and impulses. Points are worked out from the bodies' transforms and velocities at the
 * time of reading, so KeepContacts must run before shapes change. Pairs are referred to by their
 * position in the list, which is why DropPairsOf blanks an entry instead of removing it.
 */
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
        /// <summary>
        /// Both are null once DropPairsOf has blanked the pair, so check before use.
        /// </summary>
        public Collider2D a, b;
        /// <summary>
        /// A pair is enabled when at least one of its contacts passes Solved, or when it comes from
        /// the kinematic sensing.
        /// </summary>
        public bool trigger, enabled;
        public Vector2 normal;
        /// <summary>
        /// The pair's slice of the points list. It means nothing until EnsurePoints has run:
        /// EnsurePairs leaves both at zero.
        /// </summary>
        public int firstPoint, pointCount;
    }

    internal struct Point
    {
        public Vector2 at;
        /// <summary>
        /// Points made from overlapping boxes leave these, and the relative velocity, at zero.
        /// </summary>
        public float separation, normalImpulse, tangentImpulse;
        // The velocity of b's body at the point minus that of a's.
        public Vector2 relativeVelocity;
    }

    internal readonly List<Pair> pairs = [];
    internal readonly List<Point> points = [];
    /// <summary>
    /// From PairKey to a position in pairs. A dropped pair keeps its key, which then leads to a
    /// blanked entry.
    /// </summary>
    internal readonly Dictionary<long, int> pairIndex = [];

    // The touching contacts of the last step and the pair each belongs to. Both are read from the simulation
    // only when a query or a collision notice asks, and before shapes that the step touched are taken away.
    readonly List<(Contact contact, int pair, bool flip)> touchingContacts = [];
    /// <summary>
    /// Pairs known only from the kinematic sensing; none of them also has an entry in
    /// touchingContacts.
    /// </summary>
    readonly List<(int pair, Fixture mine, int mineChild, Fixture other, int otherChild)> sensedPairs = [];
    bool pairsReady = true, pointsReady = true;

    /// <summary>The contacts of the step just taken are still in the simulation: read them when asked.</summary>
    void ForgetContacts() => pairsReady = pointsReady = false;

    /// <summary>Reads the pairs and points of the last step now, before something changes the shapes they come from.</summary>
    void KeepContacts()
    {
        // Points are never ready while pairs are stale, so this one flag covers both.
        if (!pointsReady)
            EnsurePoints();
    }

    void EnsurePairs()
    {
        if (pairsReady)
            return;
        // The old points belong to the old pairs, so they are cleared too and pointsReady falls
        // back to false below.
        pairsReady = true;
        pairs.Clear();
        points.Clear();
        pairIndex.Clear();
        touchingContacts.Clear();
        sensedPairs.Clear();
        pointsReady = false;
        ContactListHead head = world.ContactList;
        for (Contact c = head.Next; c != head; c = c.Next)
        {
            // The simulation also lists contacts whose shapes do not touch yet; those, and
            // fixtures without a collider as tag, make no pair.
            if (!c.IsTouching || c.FixtureA.Tag is not Collider2D ca || c.FixtureB.Tag is not Collider2D cb)
                continue;
            // With identities 9 and 4 in the simulation's A and B, flip is true and a becomes the
            // collider with 4. Values measured from A to B must then be turned round.
            bool flip = ca.InstanceId > cb.InstanceId;
            Collider2D a = flip ? cb : ca, b = flip ? ca : cb;
            long key = PairKey(a, b);
            // Colliders made of several shapes can have several contacts; all of them share one
            // pair.
            if (!pairIndex.TryGetValue(key, out int index))
            {
                index = pairs.Count;
                pairIndex[key] = index;
                pairs.Add(new Pair { a = a, b = b, trigger = a.IsTrigger || b.IsTrigger });
            }
            // Pair is a struct, so it is changed in place through a span. The span is taken anew
            // each time because adding a pair may move the list's storage.
            if (Solved(c))
                System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pairs)[index].enabled = true;
            touchingContacts.Add((c, index, flip));
        }
        foreach (var (mine, mineChild, other, otherChild) in sensed)
        {
            // The cast holds because OnSenseFixture records only fixtures whose tag is a collider.
            var ca = (Collider2D)mine.Tag;
            var cb = (Collider2D)other.Tag;
            bool flip = ca.InstanceId > cb.InstanceId;
            Collider2D a = flip ? cb : ca, b = flip ? ca : cb;
            long key = PairKey(a, b);
            // A pair already found, by a contact or by an earlier overlapping child shape, is not
            // added again, so the first overlap supplies the point.
            if (pairIndex.ContainsKey(key))
                continue;
            pairIndex[key] = pairs.Count;
            sensedPairs.Add((pairs.Count, mine, mineChild, other, otherChild));
            pairs.Add(new Pair { a = a, b = b, trigger = a.IsTrigger || b.IsTrigger, enabled = true });
        }
    }

    /// <summary>Reads the points, normals and impulses of the last step's contacts, each pair's points together.</summary>
    internal void EnsurePoints()
    {
        if (pointsReady)
            return;
        // Must come before the flag is set, since EnsurePairs resets pointsReady when it rebuilds.
        // The span below is taken afterwards for the same reason: the list must not grow while it
        // is in use.
        EnsurePairs();
        pointsReady = true;
        points.Clear();
        Span<Pair> all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pairs);
        for (int i = 0; i < all.Length; i++)
            all[i].pointCount = 0;
        // First walk: only count. A trigger pair gets one point however many contacts it has;
        // another pair adds them up, so contacts with 2 and 1 points give 3.
        foreach (var (c, index, _) in touchingContacts)
        {
            ref Pair pair = ref all[index];
            if (pair.a is null)
                continue;
            pair.pointCount += pair.trigger ? (pair.pointCount == 0 ? 1 : 0) : c.Manifold.PointCount;
        }
        foreach (var sensedPair in sensedPairs)
        {
            if (all[sensedPair.pair].a is not null)
                all[sensedPair.pair].pointCount = 1;
        }
        // Counts become start positions: 2, 1 and 2 points give starts 0, 2 and 3, with 5 in
        // total. Each count then returns to zero to serve as the write position in the second
        // walk.
        int total = 0;
        for (int i = 0; i < all.Length; i++)
        {
            all[i].firstPoint = total;
            total += all[i].pointCount;
            all[i].pointCount = 0;
        }
        // Sets the length without adding elements, so the second walk must write each slot and
        // skip exactly the pairs the first one skipped.
        System.Runtime.InteropServices.CollectionsMarshal.SetCount(points, total);
        foreach (var (c, index, flip) in touchingContacts)
        {
            ref Pair pair = ref all[index];
            if (pair.a is null)
                continue;
            if (pair.trigger)
            {
                if (pair.pointCount == 0)
                    AddOverlapPoint(ref pair, c.FixtureA, c.ChildIndexA, c.FixtureB, c.ChildIndexB);
            }
            else
            {
                AddPoints(ref pair, c, flip);
            }
        }
        foreach (var (index, mine, mineChild, other, otherChild) in sensedPairs)
        {
            if (all[index].a is not null)
                AddOverlapPoint(ref all[index], mine, mineChild, other, otherChild);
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
        // When a pair has several contacts, the normal of the last one read stays.
        pair.normal = n;
        for (int i = 0; i < m.PointCount; i++)
        {
            AVector2 p = worldPoints[i];
            ManifoldPoint mp = m.Points[i];
            Vector2 relative = Convert2D.K(bodyB.GetLinearVelocityFromWorldPoint(p) - bodyA.GetLinearVelocityFromWorldPoint(p));
            // pointCount is how many points earlier contacts of this pair have written, so this
            // contact's points follow theirs.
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
        // Manifold points lie on the shapes without their radius, so both radii come off the
        // measured distance.
        float radii = c.FixtureA.Shape.Radius + c.FixtureB.Shape.Radius;
        switch (m.Type)
        {
            case ManifoldType.Circles:
                {
                    // Distance between the two centres: 1.5 apart with radii of 1 each gives -0.5.
                    AVector2 pa = ATransform.Multiply(ref m.LocalPoint, ref xfA), pb = ATransform.Multiply(m.Points[0].LocalPoint, ref xfB);
                    return (Convert2D.K(pa) - Convert2D.K(pb)).Magnitude - radii;
                }
            case ManifoldType.FaceA:
                {
                    // The reference face belongs to A and the clip point to B: the result is how
                    // far the point stands out from the face along its normal.
                    AVector2 normal = Complex.Multiply(ref m.LocalNormal, ref xfA.q), plane = ATransform.Multiply(ref m.LocalPoint, ref xfA);
                    AVector2 clip = ATransform.Multiply(m.Points[i].LocalPoint, ref xfB);
                    return Vector2.Dot(Convert2D.K(clip - plane), Convert2D.K(normal)) - radii;
                }
            default:
                {
                    // The same with the roles swapped: the face is on B, the clip point on A.
                    AVector2 normal = Complex.Multiply(ref m.LocalNormal, ref xfB.q), plane = ATransform.Multiply(ref m.LocalPoint, ref xfB);
                    AVector2 clip = ATransform.Multiply(m.Points[i].LocalPoint, ref xfA);
                    return Vector2.Dot(Convert2D.K(clip - plane), Convert2D.K(normal)) - radii;
                }
        }
    }

    // A trigger pair (or a full kinematic contact) has no manifold: its point is the middle of where the two
    // shapes' boxes overlap.
    void AddOverlapPoint(ref Pair pair, Fixture fa, int childA, Fixture fb, int childB)
    {
        ATransform xfA = fa.Body.GetTransform(), xfB = fb.Body.GetTransform();
        fa.Shape.ComputeAABB(out AABB boxA, ref xfA, childA);
        fb.Shape.ComputeAABB(out AABB boxB, ref xfB, childB);
        // The overlap runs from the larger lower bound to the smaller upper bound: 0 to 4 and 3 to
        // 7 share 3 to 4, middle 3.5.
        var low = new Vector2(MathF.Max(boxA.LowerBound.X, boxB.LowerBound.X), MathF.Max(boxA.LowerBound.Y, boxB.LowerBound.Y));
        var high = new Vector2(MathF.Min(boxA.UpperBound.X, boxB.UpperBound.X), MathF.Min(boxA.UpperBound.Y, boxB.UpperBound.Y));
        // Runs from a's box centre to b's, whichever fixture came first. When the centres coincide
        // there is no direction to take, so the normal points up.
        Vector2 towards = Convert2D.K(pair.b == fb.Tag ? boxB.Center - boxA.Center : boxA.Center - boxB.Center);
        float length = towards.Magnitude;
        pair.normal = length > 1e-6f ? towards / length : new Vector2(0f, 1f);
        points[pair.firstPoint] = new Point { at = (low + high) * 0.5f };
        pair.pointCount = 1;
    }

    /// <summary>Drops the kept pairs of a collider that leaves the world.</summary>
    void DropPairsOf(Collider2D collider)
    {
        Span<Pair> all = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pairs);
        for (int i = 0; i < all.Length; i++)
        {
            if (all[i].a == collider || all[i].b == collider)
            {
                // The other pairs keep their positions and their slices of points; a later
                // EnsurePoints skips the blanked entry.
                all[i].pointCount = 0;
                all[i].a = all[i].b = null!;
            }
        }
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
