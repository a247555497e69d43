using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace KilnEngine;

/// <summary>
/// The queries of one 2D world: overlaps, rays and casts of a query shape against its colliders. The results of the
/// query in progress stay here until the next, and are handed back first, into the caller's array or list, or new.
/// </summary>
sealed class PhysicsQueries2D
{
    sealed class HitOrder : IComparer<RayHit2D>
    {
        public static readonly HitOrder Instance = new();

        public int Compare(RayHit2D a, RayHit2D b)
        {
            int byDistance = a.distance.CompareTo(b.distance);
            return byDistance != 0 ? byDistance : a.colliderId.CompareTo(b.colliderId);
        }
    }

    // Made once: sorting with a comparer object would make a delegate on every query.
    static readonly Comparison<RayHit2D> byDistance = HitOrder.Instance.Compare;

    internal readonly QueryShape shape = new();
    // The results of the query in progress: colliders of an overlap, hits of a cast, sorted nearest first.
    internal readonly List<Collider2D> found = [];
    internal readonly List<RayHit2D> hits = [];
    readonly List<Fixture> candidates = [];
    readonly QueryReportFixtureDelegate queryFixture;
    readonly RayCastReportFixtureDelegate rayFixture;
    readonly PhysicsWorld2D owner;

    internal PhysicsQueries2D(PhysicsWorld2D owner)
    {
        this.owner = owner;
        queryFixture = OnQueryFixture;
        rayFixture = OnRayFixture;
    }
    TOIInput toi = new();
    internal int stamp;
    ContactFilter2D rayFilter;
    Vector2 rayStart;
    float rayLength;

    /// <summary>Before a query: changed colliders made, and moved transforms taken in when the setting asks.</summary>
    internal void BeginQuery()
    {
        if (Physics2D.AutoSyncTransforms && !owner.inStep)
            owner.SyncTransforms();
        else
            owner.Flush();
    }

    bool OnQueryFixture(Fixture fixture)
    {
        candidates.Add(fixture);
        return true;
    }

    bool Counts(Collider2D collider, in ContactFilter2D filter) =>
        collider != shape.Own && (shape.OwnBody is null || collider.attachedBody != shape.OwnBody)
        && collider.attachedBody is not { Simulated: false } && filter.Keeps(collider);

    /// <summary>Finds the colliders that overlap the query shape and pass the filter, into <see cref="found"/>.</summary>
    internal void Overlap(in ContactFilter2D filter)
    {
        BeginQuery();
        found.Clear();
        candidates.Clear();
        stamp++;
        AABB bounds = shape.Bounds();
        owner.world.QueryAABB(queryFixture, ref bounds);
        foreach (Fixture f in candidates)
        {
            if (f.Tag is not Collider2D collider || collider.queryStamp == stamp || !Counts(collider, filter))
                continue;
            if (Overlaps(f))
            {
                collider.queryStamp = stamp;
                found.Add(collider);
            }
        }
        candidates.Clear();
    }

    bool Overlaps(Fixture f)
    {
        ATransform fixtureXf = f.Body.GetTransform();
        foreach (QueryShape.Part part in shape.parts)
        {
            if (shape.IsPoint)
            {
                AVector2 p = part.xf.p;
                if (f.TestPoint(ref p))
                    return true;
                continue;
            }
            DistanceProxy mine = ShapeProxies.Of(part.shape, part.child, shape);
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                if (ShapeProxies.Overlap(mine, part.xf, ShapeProxies.Of(f.Shape, child), fixtureXf))
                    return true;
            }
        }
        return false;
    }

    /// <summary>How far an unlimited cast from <paramref name="from"/> must reach to pass every collider of the owner.world.</summary>
    float Reach(Vector2 from)
    {
        float reach = 0f;
        foreach (Body b in owner.world.BodyList)
        {
            foreach (Fixture f in b.FixtureList)
            {
                for (int i = 0; i < f.ProxyCount; i++)
                {
                    AABB box = f.Proxies[i].AABB;
                    float dx = MathF.Max(MathF.Abs(box.LowerBound.X - from.x), MathF.Abs(box.UpperBound.X - from.x));
                    float dy = MathF.Max(MathF.Abs(box.LowerBound.Y - from.y), MathF.Abs(box.UpperBound.Y - from.y));
                    reach = MathF.Max(reach, new Vector2(dx, dy).Magnitude);
                }
            }
        }
        return reach + 1f;
    }

    static Vector2 Direction(Vector2 direction)
    {
        Convert2D.Finite(direction, "direction");
        float length = direction.Magnitude;
        return length > 1e-12f ? direction / length : default;
    }

    /// <summary>A ray from <paramref name="origin"/> along <paramref name="direction"/>: one hit per collider, nearest first, into <see cref="hits"/>.</summary>
    internal void Ray(Vector2 origin, Vector2 direction, float distance, in ContactFilter2D filter, Collider2D? own = null)
    {
        Convert2D.Finite(origin, "origin");
        Vector2 dir = Direction(direction);
        distance = Convert2D.Distance(distance);
        BeginQuery();
        hits.Clear();
        stamp++;
        shape.Point(origin);
        shape.Exclude(own, siblings: false);
        float length = float.IsPositiveInfinity(distance) ? Reach(origin) : distance;
        rayFilter = filter;
        rayStart = origin;
        rayLength = distance;
        if (Physics2D.QueriesStartInColliders)
        {
            candidates.Clear();
            var box = new AABB(Convert2D.A(origin), 1e-4f, 1e-4f);
            owner.world.QueryAABB(queryFixture, ref box);
            AVector2 p = Convert2D.A(origin);
            foreach (Fixture f in candidates)
            {
                if (f.Tag is Collider2D c && c.queryStamp != stamp && Counts(c, filter) && f.TestPoint(ref p))
                {
                    Record(c, new RayHit2D { centroid = origin, point = origin, normal = -dir, colliderId = c.InstanceId });
                }
            }
            candidates.Clear();
        }
        if (length > 0f && dir != default)
            owner.world.RayCast(rayFixture, Convert2D.A(origin), Convert2D.A(origin + dir * length));
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(hits).Sort(byDistance);
    }

    float OnRayFixture(Fixture fixture, AVector2 point, AVector2 normal, float fraction)
    {
        if (fixture.Tag is not Collider2D c || !Counts(c, rayFilter))
            return -1f;
        var at = Convert2D.K(point);
        float travelled = (at - rayStart).Magnitude;
        Record(c, new RayHit2D
        {
            centroid = at,
            point = at,
            normal = Convert2D.K(normal),
            distance = travelled,
            fraction = float.IsPositiveInfinity(rayLength) ? 0f : rayLength > 0f ? travelled / rayLength : 0f,
            colliderId = c.InstanceId,
        });
        // Go on to the end: every collider along the ray is wanted.
        return 1f;
    }

    /// <summary>Keeps the nearest hit of each collider.</summary>
    void Record(Collider2D c, RayHit2D hit)
    {
        if (rayFilter.IsFilteringNormalAngle(hit.normal))
            return;
        if (c.queryStamp == stamp)
        {
            if (hits[c.queryIndex].distance > hit.distance)
                hits[c.queryIndex] = hit;
            return;
        }
        c.queryStamp = stamp;
        c.queryIndex = hits.Count;
        hits.Add(hit);
    }

    /// <summary>Moves the query shape from where it stands along <paramref name="direction"/>: one hit per collider, nearest first.</summary>
    internal void Cast(Vector2 direction, float distance, in ContactFilter2D filter)
    {
        Vector2 dir = Direction(direction);
        distance = Convert2D.Distance(distance);
        BeginQuery();
        hits.Clear();
        stamp++;
        rayFilter = filter;
        float length = float.IsPositiveInfinity(distance) ? Reach(shape.Centre) : distance;
        AVector2 delta = Convert2D.A(dir * length);
        AABB bounds = shape.Bounds();
        AABB end = shape.Bounds(delta);
        bounds.Combine(ref end);
        candidates.Clear();
        owner.world.QueryAABB(queryFixture, ref bounds);
        foreach (Fixture f in candidates)
        {
            if (f.Tag is not Collider2D c || !Counts(c, filter))
                continue;
            ATransform fixtureXf = f.Body.GetTransform();
            for (int child = 0; child < f.Shape.ChildCount; child++)
            {
                foreach (QueryShape.Part part in shape.parts)
                    CastPart(part, delta, length, distance, dir, f, child, ref fixtureXf, c);
            }
        }
        candidates.Clear();
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(hits).Sort(byDistance);
    }

    void CastPart(in QueryShape.Part part, AVector2 delta, float length, float distance, Vector2 dir, Fixture f, int child, ref ATransform fixtureXf, Collider2D c)
    {
        ATransform start = part.xf;
        DistanceProxy proxyA = ShapeProxies.Of(part.shape, part.child, shape);
        DistanceProxy proxyB = ShapeProxies.Of(f.Shape, child);
        float t;
        if (ShapeProxies.Overlap(proxyA, start, proxyB, fixtureXf))
        {
            t = 0f;
        }
        else
        {
            if (length <= 0f || dir == default)
                return;
            toi.ProxyA = proxyA;
            toi.ProxyB = proxyB;
            toi.SweepA = new Sweep { C0 = start.p, C = start.p + delta, A0 = start.q.Phase, A = start.q.Phase };
            toi.SweepB = new Sweep { C0 = fixtureXf.p, C = fixtureXf.p, A0 = fixtureXf.q.Phase, A = fixtureXf.q.Phase };
            toi.TMax = 1f;
            TimeOfImpact.CalculateTimeOfImpact(out TOIOutput output, ref toi);
            if (output.State != TOIOutputState.Touching)
                return;
            t = output.T;
        }
        ATransform at = start;
        at.p += delta * t;
        var input = new DistanceInput { ProxyA = proxyA, ProxyB = proxyB, TransformA = at, TransformB = fixtureXf, UseRadii = true };
        nkast.Aether.Physics2D.Collision.Distance.ComputeDistance(out DistanceOutput result, out SimplexCache cache, input);
        Vector2 pointA = Convert2D.K(result.PointA), pointB = Convert2D.K(result.PointB);
        Vector2 between = pointA - pointB;
        float gap = between.Magnitude;
        if (gap <= 1e-5f)
        {
            // Touching within their skins: the normal is the one between the shapes inside them, while they are apart.
            input.UseRadii = false;
            nkast.Aether.Physics2D.Collision.Distance.ComputeDistance(out DistanceOutput cores, out cache, input);
            between = Convert2D.K(cores.PointA) - Convert2D.K(cores.PointB);
        }
        float apart = between.Magnitude;
        Vector2 normal = apart > 1e-5f ? between / apart : -dir;
        float travelled = t * length;
        Record(c, new RayHit2D
        {
            centroid = shape.Centre + dir * travelled,
            point = t > 0f ? SurfacePoint(input, f.Shape, c, normal) : Convert2D.K(at.p),
            normal = normal,
            distance = travelled,
            fraction = float.IsPositiveInfinity(distance) ? 0f : t,
            colliderId = c.InstanceId,
        });
    }

    /// <summary>
    /// Where the cast shape meets the collider hit: the collider's nearest point to the shape, moved out along the
    /// normal by the collider's own rounding (a circle's radius; a polygon's or edge's skin is no part of its outline).
    /// Witness points taken with the radii would meet halfway between the two cores once the skins touch.
    /// </summary>
    static Vector2 SurfacePoint(DistanceInput input, Shape hit, Collider2D collider, Vector2 normal)
    {
        input.UseRadii = false;
        nkast.Aether.Physics2D.Collision.Distance.ComputeDistance(out DistanceOutput cores, out SimplexCache _, input);
        float rounding = hit is CircleShape || hit.Radius != collider.contactOffset ? hit.Radius : 0f;
        return Convert2D.K(cores.PointB) + normal * rounding;
    }

    /// <summary>A ray of 3D space against the colliders, each at its depth: nearest first, one hit per collider.</summary>
    internal void RayIntersection(Ray ray, float distance, in ContactFilter2D filter)
    {
        distance = Convert2D.Distance(distance);
        Vector3 dir = ray.direction;
        float length = dir.Magnitude;
        if (!float.IsFinite(length) || !float.IsFinite(ray.origin.x) || !float.IsFinite(ray.origin.y) || !float.IsFinite(ray.origin.z))
            throw new ArgumentException($"The ray from {ray.origin} along {ray.direction} is not finite.", nameof(ray));
        BeginQuery();
        hits.Clear();
        stamp++;
        rayFilter = filter;
        // The ray leaves out no collider: the colliders of an earlier query's shape are not this query's own.
        shape.Point(new Vector2(ray.origin.x, ray.origin.y));
        if (length < 1e-12f)
            return;
        dir /= length;
        if (MathF.Abs(dir.z) < 1e-6f)
        {
            // A ray along the plane of the colliders at its own depth.
            var flat = filter;
            flat.SetDepth(ray.origin.z - 1e-3f, ray.origin.z + 1e-3f);
            float flatLength = MathF.Sqrt(dir.x * dir.x + dir.y * dir.y);
            Ray(new Vector2(ray.origin.x, ray.origin.y), new Vector2(dir.x, dir.y), float.IsPositiveInfinity(distance) ? distance : distance * flatLength, flat);
            return;
        }
        foreach (Collider2D c in owner.Colliders)
        {
            if (!Counts(c, filter))
                continue;
            float t = (c.Depth - ray.origin.z) / dir.z;
            if (t < 0f || t > distance)
                continue;
            Vector3 p = ray.origin + dir * t;
            AVector2 at = new(p.x, p.y);
            foreach (Fixture f in c.shapes.Fixtures)
            {
                if (!f.TestPoint(ref at))
                    continue;
                var point = new Vector2(p.x, p.y);
                Record(c, new RayHit2D
                {
                    centroid = point,
                    point = point,
                    normal = new Vector2(-dir.x, -dir.y),
                    distance = t,
                    fraction = float.IsPositiveInfinity(distance) ? 0f : t / distance,
                    colliderId = c.InstanceId,
                });
                break;
            }
        }
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(hits).Sort(byDistance);
    }

    /// <summary>A query with no results: that of a collider or body in no world.</summary>
    internal PhysicsQueries2D Nothing()
    {
        found.Clear();
        hits.Clear();
        return this;
    }

    // The three ways a query hands back its results: the first, into the caller's array or list, or a new array.

    internal RayHit2D FirstHit() => hits.Count > 0 ? hits[0] : default;

    /// <summary>As many hits as the array holds, nearest first; the count written.</summary>
    internal int HitsInto(RayHit2D[]? results) => CopyInto(hits, results);

    /// <summary>Replaces the list's content with every hit; their number.</summary>
    internal int HitsInto(List<RayHit2D>? results) => CopyInto(hits, results);

    internal RayHit2D[] HitsArray() => [.. hits];

    internal Collider2D? FirstFound() => found.Count > 0 ? found[0] : null;

    internal int FoundInto(Collider2D[]? results) => CopyInto(found, results);

    internal int FoundInto(List<Collider2D>? results) => CopyInto(found, results);

    internal Collider2D[] FoundArray() => [.. found];

    /// <summary>As many results as the array holds, in order; the count written.</summary>
    internal static int CopyInto<T>(List<T> from, T[]? results)
    {
        ArgumentNullException.ThrowIfNull(results);
        int n = Math.Min(results.Length, from.Count);
        from.CopyTo(0, results, 0, n);
        return n;
    }

    /// <summary>Replaces the list's content with every result; their number.</summary>
    internal static int CopyInto<T>(List<T> from, List<T>? results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(from);
        return from.Count;
    }
}
