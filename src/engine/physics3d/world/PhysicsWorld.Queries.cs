using System;
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;

namespace KilnEngine;

sealed partial class PhysicsWorld
{
    // Queries run on one thread at a time; the filters read the query in hand from these fields, so that
    // no query allocates a closure.
    QueryFilter activeFilter;
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly List<IDynamicTreeProxy> candidates = [];
    readonly HashSet<WorldShape> seenShapes = [];


    bool PassesActive(IDynamicTreeProxy proxy) => proxy is IColliderPart part && activeFilter.Accepts(part.Owner, QueriesHitTriggers);

    struct Collect(List<IDynamicTreeProxy> into) : ISink<IDynamicTreeProxy>
    {
        public readonly void Add(in IDynamicTreeProxy item) => into.Add(item);
    }

    static bool Direction(JVector direction, out JVector unit)
    {
        // Scaled first by the power of two that brings its largest part near 1 (exact), so that neither a long
        // direction nor a tiny one leaves single precision when squared: only where it points counts. A zero
        // direction names no way.
        float largest = MathF.Max(MathF.Abs(direction.X), MathF.Max(MathF.Abs(direction.Y), MathF.Abs(direction.Z)));
        unit = JVector.Zero;
        if (!float.IsFinite(largest) || largest == 0f)
            return false;
        JVector scaled = direction * MathF.ScaleB(1f, -MathF.ILogB(largest));
        float length = scaled.Length();
        if (!(length > 0f) || !float.IsFinite(length))
            return false;
        unit = scaled * (1f / length);
        return unit != JVector.Zero;
    }

    static float Reach(float maxDistance) => float.IsNaN(maxDistance) ? 0 : MathF.Min(maxDistance, float.MaxValue);

    /// <summary>The nearest hit of a ray, or false. Metres along a unit direction.</summary>
    public bool RayCast(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, out RayHit hit) =>
        RayCast(origin.ToJitter(), direction.ToJitter(), maxDistance, filter, out hit);

    public void RayCastAll(Vector3 origin, Vector3 direction, float maxDistance, QueryFilter filter, List<RayHit> hits) =>
        RayCastAll(origin.ToJitter(), direction.ToJitter(), maxDistance, filter, hits);

    public bool RayCast(JVector origin, JVector direction, float maxDistance, QueryFilter filter, out RayHit hit)
    {
        hit = default;
        if (!JitterValues.IsFinite(origin) || !Direction(direction, out JVector unit) || !(maxDistance >= 0))
            return false;
        activeFilter = filter;
        // The tree stops short of its reach, so it is asked one step further: a surface that lies exactly at the
        // maximum distance (the end of a line cast on a face) is hit, as the sweeps and the all-hits casts hit it.
        if (!Jitter.DynamicTree.RayCast(origin, unit, MathF.BitIncrement(Reach(maxDistance)), rayPre, null, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda)
            || lambda > maxDistance)
            return false;
        hit = MakeRayHit((RigidBodyShape)proxy!, origin + unit * lambda, normal, lambda);
        return true;
    }

    /// <summary>Every collider a ray hits, nearest first, one hit per collider.</summary>
    public void RayCastAll(JVector origin, JVector direction, float maxDistance, QueryFilter filter, List<RayHit> hits)
    {
        hits.Clear();
        if (!JitterValues.IsFinite(origin) || !Direction(direction, out JVector unit) || !(maxDistance >= 0))
            return;
        candidates.Clear();
        var sink = new Collect(candidates);
        Jitter.DynamicTree.Query(ref sink, origin, unit);
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            if (proxy is not IColliderPart part || !filter.Accepts(part.Owner, QueriesHitTriggers))
                continue;
            var shape = (RigidBodyShape)proxy;
            if (!shape.RayCast(origin, unit, out JVector normal, out float lambda) || lambda > maxDistance)
                continue;
            RayHit found = MakeRayHit(shape, origin + unit * lambda, normal, lambda);
            KeepNearestPerCollider(hits, found);
        }
        hits.Sort(ByDistance.Instance);
    }

    static void KeepNearestPerCollider(List<RayHit> hits, RayHit found)
    {
        for (int i = 0; i < hits.Count; i++)
        {
            if (hits[i].colliderId != found.colliderId)
                continue;
            if (found.distance < hits[i].distance)
                hits[i] = found;
            return;
        }
        hits.Add(found);
    }

    RayHit MakeRayHit(RigidBodyShape shape, JVector point, JVector normal, float distance)
    {
        var owner = ((IColliderPart)shape).Owner;
        var hit = new RayHit
        {
            point = point.ToEngine(),
            normal = normal.ToEngine(),
            distance = distance,
            colliderId = owner.Id,
        };
        if (shape is TrianglePart triangle && owner.FaceOfPart is { } faces)
        {
            hit.faceIndex = (uint)faces[triangle.Index];
            ref readonly TriangleMesh.Triangle t = ref triangle.Mesh.Indices[triangle.Index];
            JVector local = JitterValues.InverseRotate(triangle.RigidBody.Orientation, point - triangle.RigidBody.Position);
            JVector bary = Barycentric(local, triangle.Mesh.Vertices[t.IndexA], triangle.Mesh.Vertices[t.IndexB], triangle.Mesh.Vertices[t.IndexC]);
            hit.uv = Unsafe2(bary.Y, bary.Z);
        }
        return hit;
    }

    static Vector2 Unsafe2(float u, float v) => JitterValues.Vector2(u, v);

    /// <summary>The weights (a, b, c) of a point in a triangle, summing to 1.</summary>
    internal static JVector Barycentric(JVector p, JVector a, JVector b, JVector c)
    {
        JVector ab = b - a, ac = c - a, ap = p - a;
        float d00 = ab * ab, d01 = ab * ac, d11 = ac * ac, d20 = ap * ab, d21 = ap * ac;
        float denominator = d00 * d11 - d01 * d01;
        if (MathF.Abs(denominator) < 1e-20f)
            return new JVector(1, 0, 0);
        float v = (d11 * d20 - d01 * d21) / denominator;
        float w = (d00 * d21 - d01 * d20) / denominator;
        return new JVector(1 - v - w, v, w);
    }

    /// <summary>The nearest hit of a convex shape swept from a pose along a direction, or false.</summary>
    public bool SweepCast<T>(in T support, JQuaternion orientation, JVector position, JVector direction, float maxDistance,
        QueryFilter filter, out RayHit hit) where T : ISupportMappable
    {
        hit = default;
        if (!JitterValues.IsFinite(position) || !JitterValues.IsFinite(orientation) || !Direction(direction, out JVector unit) || !(maxDistance >= 0))
            return false;
        activeFilter = filter;
        if (!Jitter.DynamicTree.SweepCast(support, orientation, position, unit, Reach(maxDistance), sweepPre, null,
                out IDynamicTreeProxy? proxy, out JVector pointA, out JVector pointB, out JVector normal, out float lambda))
            return false;
        hit = MakeSweepHit((RigidBodyShape)proxy!, pointB, normal, lambda);
        return true;
    }

    RayHit MakeSweepHit(RigidBodyShape shape, JVector pointOnShape, JVector normal, float lambda)
    {
        // The library's normal points from the swept shape to the one it hit; a hit's normal faces the caster.
        // A sweep that starts inside something reports distance 0 and no point, as queries do.
        if (lambda <= 0)
            return new RayHit { normal = (-normal).ToEngine(), colliderId = ((IColliderPart)shape).Owner.Id };
        return MakeRayHit(shape, pointOnShape, -normal, lambda);
    }

    /// <summary>Every collider a swept convex shape hits, nearest first.</summary>
    public void SweepCastAll<T>(in T support, JQuaternion orientation, JVector position, JVector direction, float maxDistance,
        QueryFilter filter, List<RayHit> hits) where T : ISupportMappable
    {
        hits.Clear();
        if (!JitterValues.IsFinite(position) || !JitterValues.IsFinite(orientation) || !Direction(direction, out JVector unit) || !(maxDistance >= 0))
            return;
        // The swept box reaches as far as the cast: a zero part of the direction adds nothing, so no part turns NaN.
        float reach = Reach(maxDistance);
        JBoundingBox box = SupportBox(support, orientation, position);
        JBoundingBox end = box;
        end.Min += unit * reach;
        end.Max += unit * reach;
        JBoundingBox swept = JBoundingBox.CreateMerged(box, end);
        candidates.Clear();
        var sink = new Collect(candidates);
        Jitter.DynamicTree.Query(ref sink, swept);
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            if (proxy is not IColliderPart part || !filter.Accepts(part.Owner, QueriesHitTriggers))
                continue;
            var shape = (RigidBodyShape)proxy;
            if (!shape.Sweep(support, orientation, position, unit, out _, out JVector pointB, out JVector normal, out float lambda) || lambda > maxDistance)
                continue;
            KeepNearestPerCollider(hits, MakeSweepHit(shape, pointB, normal, lambda));
        }
        hits.Sort(ByDistance.Instance);
    }

    /// <summary>Every collider a convex shape at a pose overlaps, in the order of their ids.</summary>
    public void Overlap<T>(in T support, JQuaternion orientation, JVector position, QueryFilter filter, List<WorldShape> found) where T : ISupportMappable
    {
        found.Clear();
        if (!JitterValues.IsFinite(position) || !JitterValues.IsFinite(orientation))
            return;
        seenShapes.Clear();
        candidates.Clear();
        var sink = new Collect(candidates);
        JBoundingBox box = SupportBox(support, orientation, position);
        Jitter.DynamicTree.Query(ref sink, box);
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            if (proxy is not IColliderPart part || seenShapes.Contains(part.Owner) || !filter.Accepts(part.Owner, QueriesHitTriggers))
                continue;
            var shape = (RigidBodyShape)proxy;
            ref var data = ref shape.RigidBody.Data;
            if (!NarrowPhase.Overlap(support, shape, orientation, data.Orientation, position, data.Position))
                continue;
            seenShapes.Add(part.Owner);
            found.Add(part.Owner);
        }
        found.Sort(ById.Instance);
    }

    /// <summary>Whether a convex shape at a pose overlaps any collider.</summary>
    public bool Overlaps<T>(in T support, JQuaternion orientation, JVector position, QueryFilter filter) where T : ISupportMappable
    {
        if (!JitterValues.IsFinite(position) || !JitterValues.IsFinite(orientation))
            return false;
        candidates.Clear();
        var sink = new Collect(candidates);
        Jitter.DynamicTree.Query(ref sink, SupportBox(support, orientation, position));
        foreach (IDynamicTreeProxy proxy in candidates)
        {
            if (proxy is not IColliderPart part || !filter.Accepts(part.Owner, QueriesHitTriggers))
                continue;
            var shape = (RigidBodyShape)proxy;
            ref var data = ref shape.RigidBody.Data;
            if (NarrowPhase.Overlap(support, shape, orientation, data.Orientation, position, data.Position))
                return true;
        }
        return false;
    }

    /// <summary>The box around a convex shape at a pose, from its support in the six axis directions.</summary>
    internal static JBoundingBox SupportBox<T>(in T support, JQuaternion orientation, JVector position) where T : ISupportMappable
    {
        JVector min = default, max = default;
        for (int axis = 0; axis < 3; axis++)
        {
            JVector d = ShapeGeometry.AxisVector(axis);
            support.SupportMap(JitterValues.InverseRotate(orientation, d), out JVector high);
            support.SupportMap(JitterValues.InverseRotate(orientation, -d), out JVector low);
            float hi = JitterValues.Rotate(orientation, high) * d, lo = JitterValues.Rotate(orientation, low) * d;
            max.UnsafeGet(axis) = hi;
            min.UnsafeGet(axis) = lo;
        }
        return new JBoundingBox(min + position, max + position);
    }

    /// <summary>The point of a shape nearest to a point: the point itself when it lies inside.</summary>
    public JVector ClosestPoint(WorldShape shape, JVector point)
    {
        if (!shape.IsAttached)
            throw new InvalidOperationException("The collider is not in a physics world: it has no closest point.");
        var pointSupport = SupportPrimitives.CreatePoint();
        JVector best = point;
        float bestDistance = float.MaxValue;
        foreach (RigidBodyShape part in shape.Parts)
        {
            ref var data = ref part.RigidBody.Data;
            if (!NarrowPhase.Distance(pointSupport, part, JQuaternion.Identity, data.Orientation, point, data.Position,
                    out _, out JVector onShape, out _, out float distance))
                return point;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = onShape;
            }
        }
        return best;
    }

    /// <summary>The box around all of a shape's parts as they stand; an empty box at the origin when it is not in a world.</summary>
    public static JBoundingBox Bounds(WorldShape shape)
    {
        if (!shape.IsAttached)
            return new JBoundingBox(JVector.Zero, JVector.Zero);
        JBoundingBox box = shape.Parts[0].WorldBoundingBox;
        for (int i = 1; i < shape.Parts.Count; i++)
            box = JBoundingBox.CreateMerged(box, shape.Parts[i].WorldBoundingBox);
        return box;
    }

    sealed class ByDistance : IComparer<RayHit>
    {
        public static readonly ByDistance Instance = new();
        public int Compare(RayHit x, RayHit y) => x.distance.CompareTo(y.distance);
    }

    sealed class ById : IComparer<WorldShape>
    {
        public static readonly ById Instance = new();
        public int Compare(WorldShape? x, WorldShape? y) => x!.Id.CompareTo(y!.Id);
    }

    /// <summary>A ray against one shape alone; the nearest of its parts.</summary>
    public bool RayCastShape(WorldShape shape, JVector origin, JVector direction, float maxDistance, out RayHit hit)
    {
        hit = default;
        if (!JitterValues.IsFinite(origin) || !Direction(direction, out JVector unit) || !(maxDistance >= 0))
            return false;
        bool any = false;
        foreach (RigidBodyShape part in shape.Parts)
        {
            if (!part.RayCast(origin, unit, out JVector normal, out float lambda) || lambda > maxDistance || (any && lambda >= hit.distance))
                continue;
            hit = MakeRayHit(part, origin + unit * lambda, normal, lambda);
            any = true;
        }
        return any;
    }

    /// <summary>Sweeps each solid part of a body along a direction; the nearest hit of any, its own shapes passed over.</summary>
    public bool SweepBody(WorldBody body, JVector direction, float maxDistance, TriggerInteraction triggers, out RayHit hit)
    {
        hit = default;
        bool any = false;
        var filter = new QueryFilter { LayerMask = -1, Triggers = triggers, SkipBody = body };
        foreach (WorldShape shape in body.Shapes)
        {
            if (shape.IsTrigger)
                continue;
            foreach (RigidBodyShape part in shape.Parts)
            {
                if (part is TrianglePart)
                    continue;
                if (SweepCast(part, body.Rotation, body.Position, direction, maxDistance, filter, out RayHit found) && (!any || found.distance < hit.distance))
                {
                    hit = found;
                    any = true;
                }
            }
        }
        return any;
    }

    public void SweepBodyAll(WorldBody body, JVector direction, float maxDistance, TriggerInteraction triggers, List<RayHit> hits)
    {
        hits.Clear();
        var filter = new QueryFilter { LayerMask = -1, Triggers = triggers, SkipBody = body };
        var partHits = new List<RayHit>();
        foreach (WorldShape shape in body.Shapes)
        {
            if (shape.IsTrigger)
                continue;
            foreach (RigidBodyShape part in shape.Parts)
            {
                if (part is TrianglePart)
                    continue;
                SweepCastAll(part, body.Rotation, body.Position, direction, maxDistance, filter, partHits);
                foreach (RayHit h in partHits)
                    KeepNearestPerCollider(hits, h);
            }
        }
        hits.Sort(ByDistance.Instance);
    }
}
