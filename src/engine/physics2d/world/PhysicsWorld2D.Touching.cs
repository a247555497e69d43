/*
 * Answers which colliders touch, how far apart two shapes are, and which point of a shape is
 * nearest. TouchQuery reads the pairs and points already recorded for contacts, while Distance and
 * ClosestPoint work on geometry. Distance fills two reusable query shapes, measures every part of
 * one against every part of the other, and keeps the smallest result; Measure handles separated
 * parts and hands overlapping ones to Penetration. The result lists and query shapes are shared by
 * the whole world and overwritten by later queries, so results must be read before another query
 * starts.
 */
using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;
using ACollision = nkast.Aether.Physics2D.Collision.Collision;

namespace KilnEngine;

sealed partial class PhysicsWorld2D
{
    internal readonly List<ContactPoint2D> contactResults = [];
    /// <summary>
    /// Holds the second operand of a distance query while Queries.shape holds the first, so a
    /// collider can even be measured against itself at another pose.
    /// </summary>
    readonly QueryShape second = new();
    /// <summary>
    /// With radius 0, a distance measured from this circle is the distance from the bare point.
    /// </summary>
    readonly CircleShape probe = new(0f, 0f);

    /// <summary>
    /// The contacts of the last step of one collider (or of every collider of a body), optionally only those with
    /// <paramref name="only"/>, that pass the filter: points into <see cref="contactResults"/>, colliders into <see cref="PhysicsQueries2D.found"/>.
    /// </summary>
    internal void TouchQuery(Collider2D? collider, RigidBody2D? body, Collider2D? only, in ContactFilter2D filter)
    {
        // Pending collider changes are built before pairs are read; Flush throws if there are any
        // while the world is in its step.
        Flush();
        EnsurePoints();
        contactResults.Clear();
        Queries.found.Clear();
        // A new stamp outdates the mark on every collider at once, so duplicates can be spotted
        // below without a set to clear.
        Queries.stamp++;
        foreach (Pair pair in pairs)
        {
            if (pair.a is null)
                continue;
            // Tells which side of the pair is being asked about. A given collider takes precedence
            // over the body, and side a is tested first, so a pair matching on both sides is
            // handled once.
            bool mineIsA;
            if (collider is not null)
            {
                if (pair.a == collider)
                    mineIsA = true;
                else if (pair.b == collider)
                    mineIsA = false;
                else
                    continue;
            }
            else if (pair.a.attachedBody == body)
                mineIsA = true;
            else if (pair.b.attachedBody == body)
                mineIsA = false;
            else
                continue;
            Collider2D mine = mineIsA ? pair.a : pair.b, other = mineIsA ? pair.b : pair.a;
            if (only is not null && other != only || !filter.Keeps(other))
                continue;
            // The other's layer number picks one bit of the mask: layer 3 gives 8, so a mask of 5
            // (layers 0 and 2) skips it.
            if ((mine.ContactCaptureLayers.value & (1 << other.LayerNumber)) == 0)
                continue;
            bool kept = false;
            for (int i = 0; i < pair.pointCount; i++)
            {
                // Each pair owns a run of the shared point list: firstPoint 4 with pointCount 2
                // reads entries 4 and 5.
                ContactPoint2D point = MakePoint(pair, points[pair.firstPoint + i], mineIsA, mine, other);
                if (filter.IsFilteringNormalAngle(point.normal))
                    continue;
                contactResults.Add(point);
                kept = true;
            }
            // A collider is reported only if at least one point survived the angle filter, and
            // once even when several pairs reach it, though the points of all those pairs are
            // kept.
            if (kept && other.queryStamp != Queries.stamp)
            {
                other.queryStamp = Queries.stamp;
                Queries.found.Add(other);
            }
        }
    }

    /// <summary>The separation of two colliders, each where it stands or at the pose given; negative while they overlap.</summary>
    internal ColliderDistance2D Distance(Collider2D a, Vector2? positionA, float angleA, Collider2D b, Vector2? positionB, float angleB)
    {
        Queries.BeginQuery();
        // A null position means where the collider stands, and the angle is then ignored.
        Queries.shape.Collider(a, positionA, angleA);
        second.Collider(b, positionB, angleB);
        return Distance(Queries.shape, second);
    }

    /// <summary>The separation of every collider of a body (where it stands or at a pose) from a collider.</summary>
    internal ColliderDistance2D Distance(RigidBody2D body, Vector2? position, float angle, Collider2D b, Vector2? positionB, float angleB)
    {
        Queries.BeginQuery();
        Queries.shape.Body(body, colliders, position, angle);
        second.Collider(b, positionB, angleB);
        return Distance(Queries.shape, second);
    }

    /// <summary>
    /// Overlaps count as negative distances, so the deepest one beats any gap: 0.5, -0.2 and 0 give
    /// -0.2. Equal results keep the first found.
    /// </summary>
    static ColliderDistance2D Distance(QueryShape a, QueryShape b)
    {
        var best = new ColliderDistance2D { distance = float.PositiveInfinity };
        foreach (QueryShape.Part pa in a.parts)
        {
            foreach (QueryShape.Part pb in b.parts)
            {
                ColliderDistance2D d = Measure(pa, ShapeProxies.Of(pa.shape, pa.child, a), pb, ShapeProxies.Of(pb.shape, pb.child, b));
                if (d.distance < best.distance)
                    best = d;
            }
        }
        // Infinity remains when either side has no parts, such as a collider without fixtures; the
        // default result has isValid 0.
        if (float.IsPositiveInfinity(best.distance))
            return default;
        best.isValid = 1;
        return best;
    }

    static ColliderDistance2D Measure(in QueryShape.Part a, in DistanceProxy proxyA, in QueryShape.Part b, in DistanceProxy proxyB)
    {
        ATransform xfA = a.xf, xfB = b.xf;
        // Overlap is tested first because ComputeDistance reports 0 for overlapping shapes and
        // cannot tell their depth.
        if (ShapeProxies.Overlap(proxyA, xfA, proxyB, xfB))
            return Penetration(a, b);
        var input = new DistanceInput
        {
            ProxyA = proxyA,
            ProxyB = proxyB,
            TransformA = xfA,
            TransformB = xfB,
            UseRadii = true,
        };
        // UseRadii puts the points on the round surfaces: circles of radius 1 centred at x 0 and 3
        // give points at 1 and 2 and distance 1.
        nkast.Aether.Physics2D.Collision.Distance.ComputeDistance(out DistanceOutput output, out SimplexCache _, input);
        Vector2 pa = Convert2D.K(output.PointA), pb = Convert2D.K(output.PointB);
        Vector2 between = pb - pa;
        float length = between.Magnitude;
        // The normal runs from a to b, and stays zero when the points nearly coincide, to avoid
        // dividing by almost nothing.
        return new ColliderDistance2D { pointA = pa, pointB = pb, normal = length > 1e-6f ? between / length : default, distance = output.Distance };
    }

    /// <summary>How deep two overlapping convex shapes go into each other, from the contact the simulation would make.</summary>
    static ColliderDistance2D Penetration(in QueryShape.Part a, in QueryShape.Part b)
    {
        // Local copies, because the collide calls take transforms by ref and an in parameter
        // cannot be passed that way.
        ATransform xfA = a.xf, xfB = b.xf;
        var m = default(Manifold);
        switch (a.shape, b.shape)
        {
            case (PolygonShape pa, PolygonShape pb): ACollision.CollidePolygons(ref m, pa, ref xfA, pb, ref xfB); break;
            case (PolygonShape pa, CircleShape cb): ACollision.CollidePolygonAndCircle(ref m, pa, ref xfA, cb, ref xfB); break;
            case (CircleShape ca, CircleShape cb): ACollision.CollideCircles(ref m, ca, ref xfA, cb, ref xfB); break;
            case (CircleShape, PolygonShape):
                {
                    // The library's mixed routine wants the polygon first. The swapped call
                    // matches that case, so this recurses only once; points and normal are then
                    // turned back to the caller's order.
                    ColliderDistance2D swapped = Penetration(b, a);
                    return new ColliderDistance2D { pointA = swapped.pointB, pointB = swapped.pointA, normal = -swapped.normal, distance = swapped.distance };
                }
        }
        if (m.PointCount == 0)
        {
            // Shapes with no contact rule between them (edges with edges): touching, depth unknown.
            Vector2 ca = Convert2D.K(xfA.p), cb = Convert2D.K(xfB.p), d = cb - ca;
            // The points here are the two transforms' origins, with up as the normal if they
            // coincide. Distance 0 beats any gap between other parts but loses to any measured
            // depth.
            return new ColliderDistance2D { pointA = ca, pointB = cb, normal = d.Magnitude > 1e-6f ? d / d.Magnitude : new Vector2(0f, 1f), distance = 0f };
        }
        float radii = a.shape.Radius + b.shape.Radius;
        AVector2 normal;
        float deepest = float.PositiveInfinity;
        AVector2 onA = default, onB = default;
        if (m.Type == ManifoldType.Circles)
        {
            // For this type the two local points are the circle centres. Radii of 1 with centres
            // 1.5 apart give a distance of -0.5; coincident centres take the x axis as normal.
            AVector2 ca = ATransform.Multiply(ref m.LocalPoint, ref xfA), cb = ATransform.Multiply(m.Points[0].LocalPoint, ref xfB);
            AVector2 d = cb - ca;
            float length = new Vector2(d.X, d.Y).Magnitude;
            normal = length > 1e-6f ? d / length : new AVector2(1f, 0f);
            deepest = length - radii;
            onA = ca + normal * a.shape.Radius;
            onB = cb - normal * b.shape.Radius;
        }
        else
        {
            // The manifold's normal and plane point are in the space of the shape owning the
            // reference face, and its contact points in the space of the other.
            bool faceA = m.Type == ManifoldType.FaceA;
            ATransform reference = faceA ? xfA : xfB, incident = faceA ? xfB : xfA;
            normal = Complex.Multiply(ref m.LocalNormal, ref reference.q);
            AVector2 plane = ATransform.Multiply(ref m.LocalPoint, ref reference);
            for (int i = 0; i < m.PointCount; i++)
            {
                AVector2 clip = ATransform.Multiply(m.Points[i].LocalPoint, ref incident);
                AVector2 d = clip - plane;
                float separation = d.X * normal.X + d.Y * normal.Y - radii;
                if (separation < deepest)
                {
                    deepest = separation;
                    // Adding the radii back gives the plain offset from the plane: with radii 0.02
                    // and a clip point 0.1 behind the face, separation is -0.12 and the point
                    // moves 0.1 along the normal onto the plane.
                    AVector2 onPlane = clip - normal * (separation + radii);
                    onA = faceA ? onPlane : clip;
                    onB = faceA ? clip : onPlane;
                }
            }
            // The normal points out of the reference face, so it is flipped when that face is B's,
            // to run from a to b as in Measure.
            if (!faceA)
                normal = -normal;
        }
        return new ColliderDistance2D { pointA = Convert2D.K(onA), pointB = Convert2D.K(onB), normal = Convert2D.K(normal), distance = deepest };
    }

    /// <summary>The point of the shapes nearest <paramref name="position"/>; the position itself when it lies inside them.</summary>
    internal Vector2 ClosestPoint(Vector2 position, QueryShape target)
    {
        Convert2D.Finite(position, "position");
        AVector2 p = Convert2D.A(position);
        var at = new ATransform(p, 0f);
        float best = float.PositiveInfinity;
        // A target without parts leaves this unchanged, so the position itself is returned. The
        // caller must have filled the target beforehand.
        Vector2 nearest = position;
        foreach (QueryShape.Part part in target.parts)
        {
            ATransform xf = part.xf;
            // One containing part settles the answer, since nothing can be nearer than the
            // position itself.
            if (part.shape.TestPoint(ref xf, ref p))
                return position;
            var input = new DistanceInput
            {
                ProxyA = ShapeProxies.Of(probe, 0),
                ProxyB = ShapeProxies.Of(part.shape, part.child, target),
                TransformA = at,
                TransformB = xf,
                UseRadii = true,
            };
            nkast.Aether.Physics2D.Collision.Distance.ComputeDistance(out DistanceOutput output, out SimplexCache _, input);
            if (output.Distance < best)
            {
                best = output.Distance;
                // The probe is side A, so PointB is the point on the target.
                nearest = Convert2D.K(output.PointB);
            }
        }
        return nearest;
    }
}
