/*
 * Sends lines, rays, circles, boxes and capsules through one world and reports what they meet. A
 * public form calls the private method of its shape, which finds the world by the handle, loads
 * its query object and runs the search; the public form then reads out the first hit, fills the
 * caller's array or list, or returns an array. Lines and rays hand their geometry straight to Ray,
 * while the solid shapes are first set on the query object and then moved by Cast, so those two
 * steps must keep their order. Mask, Low and Far also serve the overlap queries of this struct.
 */
using System.Collections.Generic;

namespace KilnEngine;

// The casts and overlaps of one world. Every form runs on one core per shape: a mask form builds the filter
// of the mask (triggers as the world's setting says), a filter form takes the caller's. Hits come nearest
// first, one per collider; an unlimited distance is positive infinity.
public partial struct PhysicsScene2D
{
    /// <summary>
    /// Does two jobs, as the default cast distance and as the default upper depth limit, so a
    /// change would touch both. It must be a constant because default parameter values are compiled
    /// into the callers.
    /// </summary>
    const float Far = float.PositiveInfinity;
    /// <summary>
    /// Used only for depth. Together with Far it leaves every finite depth inside the range.
    /// </summary>
    const float Low = float.NegativeInfinity;

    /// <summary>
    /// With the mask alone the range is negative to positive infinity; with a minDepth of 2 it is 2
    /// to positive infinity. The limits go on as given, so a minimum above the maximum is not
    /// swapped here.
    /// </summary>
    static ContactFilter2D Mask(int layerMask, float minDepth = Low, float maxDepth = Far) => ContactFilter2D.FromMask(layerMask, minDepth, maxDepth);

    /// <summary>
    /// Turns two end points into a ray with a start, a direction and a length, so a line needs no
    /// search of its own.
    /// </summary>
    readonly PhysicsQueries2D LineQuery(Vector2 start, Vector2 end, in ContactFilter2D filter)
    {
        PhysicsQueries2D w = World.Queries;
        // Ray never sees the end point, only the difference below, so the end is checked here
        // under its own name.
        Convert2D.Finite(end, "end");
        // From (1, 1) to (4, 5) this is (3, 4), whose magnitude 5 becomes the distance. Equal
        // points give a zero direction and a distance of 0, which go to Ray as they are.
        Vector2 along = end - start;
        w.Ray(start, along, along.Magnitude, filter);
        return w;
    }

    readonly PhysicsQueries2D RayQuery(Vector2 origin, Vector2 direction, float distance, in ContactFilter2D filter)
    {
        PhysicsQueries2D w = World.Queries;
        w.Ray(origin, direction, distance, filter);
        return w;
    }

    /// <summary>
    /// Cast receives the travel and the filter but no circle, so it relies on the shape set just
    /// before it.
    /// </summary>
    readonly PhysicsQueries2D CircleQuery(Vector2 origin, float radius, Vector2 direction, float distance, in ContactFilter2D filter)
    {
        PhysicsQueries2D w = World.Queries;
        w.shape.Circle(origin, radius);
        w.Cast(direction, distance, filter);
        return w;
    }

    /// <summary>
    /// The angle turns the box and the direction moves it; the two are independent, and the box is
    /// not turned to face its travel.
    /// </summary>
    readonly PhysicsQueries2D BoxQuery(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, in ContactFilter2D filter)
    {
        PhysicsQueries2D w = World.Queries;
        w.shape.Box(origin, size, angle);
        w.Cast(direction, distance, filter);
        return w;
    }

    /// <summary>
    /// Two directions meet here: capsuleDirection goes into the shape, and direction goes into Cast
    /// as the way of travel.
    /// </summary>
    readonly PhysicsQueries2D CapsuleQuery(Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance, in ContactFilter2D filter)
    {
        PhysicsQueries2D w = World.Queries;
        w.shape.Capsule(origin, size, capsuleDirection, angle);
        w.Cast(direction, distance, filter);
        return w;
    }

    /// <summary>
    /// Takes a layer mask and no filter, and builds the filter itself with the depth left open,
    /// because this ray may run through depth.
    /// </summary>
    readonly PhysicsQueries2D RayIntersectionQuery(Ray ray, float distance, int layerMask)
    {
        PhysicsQueries2D w = World.Queries;
        w.RayIntersection(ray, distance, Mask(layerMask));
        return w;
    }

    /// <summary>
    /// There is no distance parameter, since the two points already fix the length.
    /// </summary>
    public readonly RayHit2D Linecast(Vector2 start, Vector2 end, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        LineQuery(start, end, Mask(layerMask, minDepth, maxDepth)).FirstHit();
    /// <summary>
    /// The return type is not nullable, unlike that of OverlapPoint, so a miss has to be told from
    /// the hit itself and not by a null test.
    /// </summary>
    public readonly RayHit2D Linecast(Vector2 start, Vector2 end, ContactFilter2D filter) => LineQuery(start, end, filter).FirstHit();
    /// <summary>
    /// Depth cannot be limited here; the filter form below is the one for limits with an own array.
    /// </summary>
    public readonly int Linecast(Vector2 start, Vector2 end, RayHit2D[]? results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        LineQuery(start, end, Mask(layerMask)).HitsInto(results);
    public readonly int Linecast(Vector2 start, Vector2 end, ContactFilter2D filter, RayHit2D[]? results) => LineQuery(start, end, filter).HitsInto(results);
    public readonly int Linecast(Vector2 start, Vector2 end, ContactFilter2D filter, List<RayHit2D>? results) => LineQuery(start, end, filter).HitsInto(results);
    public readonly RayHit2D[] LinecastAll(Vector2 start, Vector2 end, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        LineQuery(start, end, Mask(layerMask, minDepth, maxDepth)).HitsArray();

    /// <summary>
    /// An int in third place is taken as the distance: Raycast(origin, direction, 8) casts 8 units
    /// far with the default layers. To pass a mask alone, name the argument.
    /// </summary>
    public readonly RayHit2D Raycast(Vector2 origin, Vector2 direction, float distance = Far, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        RayQuery(origin, direction, distance, Mask(layerMask, minDepth, maxDepth)).FirstHit();
    /// <summary>
    /// The distance must be written out here, because the required filter follows it.
    /// </summary>
    public readonly RayHit2D Raycast(Vector2 origin, Vector2 direction, float distance, ContactFilter2D filter) => RayQuery(origin, direction, distance, filter).FirstHit();
    public readonly int Raycast(Vector2 origin, Vector2 direction, float distance, RayHit2D[]? results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        RayQuery(origin, direction, distance, Mask(layerMask)).HitsInto(results);
    /// <summary>
    /// With a filter and results the distance moves to the end and becomes optional, whereas the
    /// mask form above wants it before the array.
    /// </summary>
    public readonly int Raycast(Vector2 origin, Vector2 direction, ContactFilter2D filter, RayHit2D[]? results, float distance = Far) =>
        RayQuery(origin, direction, distance, filter).HitsInto(results);
    public readonly int Raycast(Vector2 origin, Vector2 direction, ContactFilter2D filter, List<RayHit2D>? results, float distance = Far) =>
        RayQuery(origin, direction, distance, filter).HitsInto(results);
    public readonly RayHit2D[] RaycastAll(Vector2 origin, Vector2 direction, float distance = Far, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        RayQuery(origin, direction, distance, Mask(layerMask, minDepth, maxDepth)).HitsArray();

    /// <summary>
    /// The radius comes before the direction. As with Raycast, an int after the direction is read
    /// as a distance and not as a mask.
    /// </summary>
    public readonly RayHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance = Far, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        CircleQuery(origin, radius, direction, distance, Mask(layerMask, minDepth, maxDepth)).FirstHit();
    public readonly RayHit2D CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, ContactFilter2D filter) =>
        CircleQuery(origin, radius, direction, distance, filter).FirstHit();
    /// <summary>
    /// The distance has no default here because the results follow it; pass positive infinity for
    /// an unlimited cast.
    /// </summary>
    public readonly int CircleCast(Vector2 origin, float radius, Vector2 direction, float distance, RayHit2D[]? results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        CircleQuery(origin, radius, direction, distance, Mask(layerMask)).HitsInto(results);
    public readonly int CircleCast(Vector2 origin, float radius, Vector2 direction, ContactFilter2D filter, RayHit2D[]? results, float distance = Far) =>
        CircleQuery(origin, radius, direction, distance, filter).HitsInto(results);
    public readonly int CircleCast(Vector2 origin, float radius, Vector2 direction, ContactFilter2D filter, List<RayHit2D>? results, float distance = Far) =>
        CircleQuery(origin, radius, direction, distance, filter).HitsInto(results);
    public readonly RayHit2D[] CircleCastAll(Vector2 origin, float radius, Vector2 direction, float distance = Far, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        CircleQuery(origin, radius, direction, distance, Mask(layerMask, minDepth, maxDepth)).HitsArray();

    /// <summary>
    /// Size and direction are both Vector2, so only their places tell them apart, and a swapped
    /// pair still compiles.
    /// </summary>
    public readonly RayHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = Far, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        BoxQuery(origin, size, angle, direction, distance, Mask(layerMask, minDepth, maxDepth)).FirstHit();
    public readonly RayHit2D BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, ContactFilter2D filter) =>
        BoxQuery(origin, size, angle, direction, distance, filter).FirstHit();
    public readonly int BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance, RayHit2D[]? results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        BoxQuery(origin, size, angle, direction, distance, Mask(layerMask)).HitsInto(results);
    public readonly int BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, ContactFilter2D filter, RayHit2D[]? results, float distance = Far) =>
        BoxQuery(origin, size, angle, direction, distance, filter).HitsInto(results);
    /// <summary>
    /// A list goes with a filter, as in the other casts by shape; no mask form here fills one.
    /// </summary>
    public readonly int BoxCast(Vector2 origin, Vector2 size, float angle, Vector2 direction, ContactFilter2D filter, List<RayHit2D>? results, float distance = Far) =>
        BoxQuery(origin, size, angle, direction, distance, filter).HitsInto(results);
    public readonly RayHit2D[] BoxCastAll(Vector2 origin, Vector2 size, float angle, Vector2 direction, float distance = Far, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        BoxQuery(origin, size, angle, direction, distance, Mask(layerMask, minDepth, maxDepth)).HitsArray();

    public readonly RayHit2D CapsuleCast(Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance = Far, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        CapsuleQuery(origin, size, capsuleDirection, angle, direction, distance, Mask(layerMask, minDepth, maxDepth)).FirstHit();
    /// <summary>
    /// An unlimited cast with an own filter needs positive infinity written out, as the distance is
    /// required here.
    /// </summary>
    public readonly RayHit2D CapsuleCast(Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance, ContactFilter2D filter) =>
        CapsuleQuery(origin, size, capsuleDirection, angle, direction, distance, filter).FirstHit();
    public readonly int CapsuleCast(Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance, RayHit2D[]? results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        CapsuleQuery(origin, size, capsuleDirection, angle, direction, distance, Mask(layerMask)).HitsInto(results);
    public readonly int CapsuleCast(Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, ContactFilter2D filter, RayHit2D[]? results, float distance = Far) =>
        CapsuleQuery(origin, size, capsuleDirection, angle, direction, distance, filter).HitsInto(results);
    public readonly int CapsuleCast(Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, ContactFilter2D filter, List<RayHit2D>? results, float distance = Far) =>
        CapsuleQuery(origin, size, capsuleDirection, angle, direction, distance, filter).HitsInto(results);
    /// <summary>
    /// The depth limits narrow which colliders count, while the distance limits the travel; both
    /// are unlimited unless given.
    /// </summary>
    public readonly RayHit2D[] CapsuleCastAll(Vector2 origin, Vector2 size, CapsuleDirection2D capsuleDirection, float angle, Vector2 direction, float distance = Far, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        CapsuleQuery(origin, size, capsuleDirection, angle, direction, distance, Mask(layerMask, minDepth, maxDepth)).HitsArray();

    /// <summary>A ray of 3D space against the colliders, each lying in the plane of its depth.</summary>
    public readonly RayHit2D GetRayIntersection(Ray ray, float distance = Far, int layerMask = Physics2D.DefaultRaycastLayers) =>
        RayIntersectionQuery(ray, distance, layerMask).FirstHit();
    /// <summary>
    /// The distance is required in the forms that fill the caller's storage, and optional in the
    /// two that return hits directly.
    /// </summary>
    public readonly int GetRayIntersection(Ray ray, float distance, RayHit2D[]? results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        RayIntersectionQuery(ray, distance, layerMask).HitsInto(results);
    /// <summary>
    /// Here a list goes with a layer mask, unlike in the other casts, because no form of this query
    /// takes a filter.
    /// </summary>
    public readonly int GetRayIntersection(Ray ray, float distance, List<RayHit2D>? results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        RayIntersectionQuery(ray, distance, layerMask).HitsInto(results);
    public readonly RayHit2D[] GetRayIntersectionAll(Ray ray, float distance = Far, int layerMask = Physics2D.DefaultRaycastLayers) =>
        RayIntersectionQuery(ray, distance, layerMask).HitsArray();
}
