/*
 * Answers overlap questions against one world in two stages. A method per shape fetches the
 * world's query object, sets the shape on it and runs the overlap with a filter; the public form
 * then reads the findings as the first collider, into the caller's array or list with a count, or
 * as an array. The shape must be set before Overlap runs, because Overlap is handed only the
 * filter. Forms that take a layer mask build their filter with Mask, declared with Low and Far
 * beside the casts of this same struct. The collider forms are static, since the collider and not
 * a handle decides the world.
 */
using System.Collections.Generic;

namespace KilnEngine;

// The overlap queries of one world: which colliders a point, circle, box, area, capsule or collider overlaps.
public partial struct PhysicsScene2D
{
    /// <summary>
    /// A point takes the same route as a shape with size. World looks the handle up anew on each
    /// call, so the struct holds no reference to a world and a copy of it asks the same one.
    /// </summary>
    readonly PhysicsQueries2D PointQuery(Vector2 point, in ContactFilter2D filter)
    {
        PhysicsQueries2D w = World.Queries;
        w.shape.Point(point);
        w.Overlap(filter);
        return w;
    }

    /// <summary>
    /// The radius is handed on as given; what zero or a negative number means is settled by
    /// shape.Circle, not here.
    /// </summary>
    readonly PhysicsQueries2D CircleOverlapQuery(Vector2 point, float radius, in ContactFilter2D filter)
    {
        PhysicsQueries2D w = World.Queries;
        w.shape.Circle(point, radius);
        w.Overlap(filter);
        return w;
    }

    /// <summary>
    /// The angle belongs to the box itself, so a turned box is asked for here, while AreaQuery has
    /// no angle to give.
    /// </summary>
    readonly PhysicsQueries2D BoxOverlapQuery(Vector2 point, Vector2 size, float angle, in ContactFilter2D filter)
    {
        PhysicsQueries2D w = World.Queries;
        w.shape.Box(point, size, angle);
        w.Overlap(filter);
        return w;
    }

    /// <summary>
    /// The two points go on in the caller's order; nothing here sorts them into a lower and an
    /// upper corner.
    /// </summary>
    readonly PhysicsQueries2D AreaQuery(Vector2 pointA, Vector2 pointB, in ContactFilter2D filter)
    {
        PhysicsQueries2D w = World.Queries;
        w.shape.Area(pointA, pointB);
        w.Overlap(filter);
        return w;
    }

    /// <summary>
    /// The direction is the capsule's own CapsuleDirection2D, not a way of travel as in the casts,
    /// and the angle comes on top of it.
    /// </summary>
    readonly PhysicsQueries2D CapsuleOverlapQuery(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, in ContactFilter2D filter)
    {
        PhysicsQueries2D w = World.Queries;
        w.shape.Capsule(point, size, direction, angle);
        w.Overlap(filter);
        return w;
    }

    /// <summary>
    /// Either depth limit may be given alone: a minDepth of 2 with maxDepth left out asks for
    /// depths from 2 up to positive infinity.
    /// </summary>
    public readonly Collider2D? OverlapPoint(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        PointQuery(point, Mask(layerMask, minDepth, maxDepth)).FirstFound();
    /// <summary>
    /// The answer can be null, so callers must test it before use.
    /// </summary>
    public readonly Collider2D? OverlapPoint(Vector2 point, ContactFilter2D filter) => PointQuery(point, filter).FirstFound();
    /// <summary>
    /// There are no depth parameters here, so Mask fills in the whole range from negative to
    /// positive infinity. A caller who needs both depth limits and an own array passes a filter
    /// instead.
    /// </summary>
    public readonly int OverlapPoint(Vector2 point, Collider2D[]? results, int layerMask = Physics2D.DefaultRaycastLayers) => PointQuery(point, Mask(layerMask)).FoundInto(results);
    public readonly int OverlapPoint(Vector2 point, ContactFilter2D filter, Collider2D[]? results) => PointQuery(point, filter).FoundInto(results);
    /// <summary>
    /// A list is accepted only together with a filter; the mask forms for a point fill an array.
    /// </summary>
    public readonly int OverlapPoint(Vector2 point, ContactFilter2D filter, List<Collider2D>? results) => PointQuery(point, filter).FoundInto(results);
    public readonly Collider2D[] OverlapPointAll(Vector2 point, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        PointQuery(point, Mask(layerMask, minDepth, maxDepth)).FoundArray();

    public readonly Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        CircleOverlapQuery(point, radius, Mask(layerMask, minDepth, maxDepth)).FirstFound();
    public readonly Collider2D? OverlapCircle(Vector2 point, float radius, ContactFilter2D filter) => CircleOverlapQuery(point, radius, filter).FirstFound();
    /// <summary>
    /// The type of the third argument picks the form: an int is a layer mask, a filter is used as
    /// it is, and an array receives the results with the mask following it.
    /// </summary>
    public readonly int OverlapCircle(Vector2 point, float radius, Collider2D[]? results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        CircleOverlapQuery(point, radius, Mask(layerMask)).FoundInto(results);
    public readonly int OverlapCircle(Vector2 point, float radius, ContactFilter2D filter, Collider2D[]? results) => CircleOverlapQuery(point, radius, filter).FoundInto(results);
    public readonly int OverlapCircle(Vector2 point, float radius, ContactFilter2D filter, List<Collider2D>? results) => CircleOverlapQuery(point, radius, filter).FoundInto(results);
    public readonly Collider2D[] OverlapCircleAll(Vector2 point, float radius, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        CircleOverlapQuery(point, radius, Mask(layerMask, minDepth, maxDepth)).FoundArray();

    public readonly Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        BoxOverlapQuery(point, size, angle, Mask(layerMask, minDepth, maxDepth)).FirstFound();
    public readonly Collider2D? OverlapBox(Vector2 point, Vector2 size, float angle, ContactFilter2D filter) => BoxOverlapQuery(point, size, angle, filter).FirstFound();
    /// <summary>
    /// The results stand before the mask because the mask is optional, and C# wants optional
    /// parameters last.
    /// </summary>
    public readonly int OverlapBox(Vector2 point, Vector2 size, float angle, Collider2D[]? results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        BoxOverlapQuery(point, size, angle, Mask(layerMask)).FoundInto(results);
    public readonly int OverlapBox(Vector2 point, Vector2 size, float angle, ContactFilter2D filter, Collider2D[]? results) => BoxOverlapQuery(point, size, angle, filter).FoundInto(results);
    public readonly int OverlapBox(Vector2 point, Vector2 size, float angle, ContactFilter2D filter, List<Collider2D>? results) => BoxOverlapQuery(point, size, angle, filter).FoundInto(results);
    public readonly Collider2D[] OverlapBoxAll(Vector2 point, Vector2 size, float angle, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        BoxOverlapQuery(point, size, angle, Mask(layerMask, minDepth, maxDepth)).FoundArray();

    /// <summary>
    /// Both corners are plain Vector2 values, so a centre and a size passed by mistake would
    /// compile and ask about another region; OverlapBox is the form for those.
    /// </summary>
    public readonly Collider2D? OverlapArea(Vector2 pointA, Vector2 pointB, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        AreaQuery(pointA, pointB, Mask(layerMask, minDepth, maxDepth)).FirstFound();
    public readonly Collider2D? OverlapArea(Vector2 pointA, Vector2 pointB, ContactFilter2D filter) => AreaQuery(pointA, pointB, filter).FirstFound();
    public readonly int OverlapArea(Vector2 pointA, Vector2 pointB, Collider2D[]? results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        AreaQuery(pointA, pointB, Mask(layerMask)).FoundInto(results);
    public readonly int OverlapArea(Vector2 pointA, Vector2 pointB, ContactFilter2D filter, Collider2D[]? results) => AreaQuery(pointA, pointB, filter).FoundInto(results);
    public readonly int OverlapArea(Vector2 pointA, Vector2 pointB, ContactFilter2D filter, List<Collider2D>? results) => AreaQuery(pointA, pointB, filter).FoundInto(results);
    public readonly Collider2D[] OverlapAreaAll(Vector2 pointA, Vector2 pointB, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        AreaQuery(pointA, pointB, Mask(layerMask, minDepth, maxDepth)).FoundArray();

    public readonly Collider2D? OverlapCapsule(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        CapsuleOverlapQuery(point, size, direction, angle, Mask(layerMask, minDepth, maxDepth)).FirstFound();
    public readonly Collider2D? OverlapCapsule(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, ContactFilter2D filter) =>
        CapsuleOverlapQuery(point, size, direction, angle, filter).FirstFound();
    /// <summary>
    /// As with the other array forms that take a mask, depth stays unlimited.
    /// </summary>
    public readonly int OverlapCapsule(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, Collider2D[]? results, int layerMask = Physics2D.DefaultRaycastLayers) =>
        CapsuleOverlapQuery(point, size, direction, angle, Mask(layerMask)).FoundInto(results);
    public readonly int OverlapCapsule(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, ContactFilter2D filter, Collider2D[]? results) =>
        CapsuleOverlapQuery(point, size, direction, angle, filter).FoundInto(results);
    public readonly int OverlapCapsule(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, ContactFilter2D filter, List<Collider2D>? results) =>
        CapsuleOverlapQuery(point, size, direction, angle, filter).FoundInto(results);
    public readonly Collider2D[] OverlapCapsuleAll(Vector2 point, Vector2 size, CapsuleDirection2D direction, float angle, int layerMask = Physics2D.DefaultRaycastLayers, float minDepth = Low, float maxDepth = Far) =>
        CapsuleOverlapQuery(point, size, direction, angle, Mask(layerMask, minDepth, maxDepth)).FoundArray();

    /// <summary>The colliders that the collider overlaps where it stands (or at the pose given), in the collider's own world.</summary>
    internal static PhysicsQueries2D ColliderQuery(Collider2D? collider, in ContactFilter2D filter, Vector2? position = null, float angle = 0f)
    {
        // Every OverlapCollider form comes through here, so a null collider throws in all of them,
        // although their parameter type allows null.
        System.ArgumentNullException.ThrowIfNull(collider);
        // Nothing is kept from this call, and it stands before the world test, so the pose is
        // looked at even when the collider turns out to be in no world.
        Convert2D.Pose(position, angle);
        // A disabled or inactive collider is in no world: it overlaps nothing.
        if (!collider.IsInWorld())
            return PhysicsWorld2D.For(collider.SceneObject!).Queries.Nothing();
        // RequireWorld is reached only once IsInWorld has said yes; the branch above has to stay
        // first.
        PhysicsQueries2D w = collider.RequireWorld().Queries;
        // The pose is passed as an argument and the collider is not moved here. Without a position
        // the shape gets null, which stands for the collider's present place.
        w.shape.Collider(collider, position, angle);
        w.Overlap(filter);
        return w;
    }

    /// <summary>
    /// The default is AllLayers, whereas the shape queries above default to DefaultRaycastLayers.
    /// </summary>
    public static int OverlapCollider(Collider2D? collider, Collider2D[]? results, int layerMask = Physics2D.AllLayers) =>
        ColliderQuery(collider, Mask(layerMask)).FoundInto(results);
    public static int OverlapCollider(Collider2D? collider, ContactFilter2D filter, Collider2D[]? results) => ColliderQuery(collider, filter).FoundInto(results);
    /// <summary>
    /// This form uses the Open filter and the array form above uses Mask, so exchanging an array
    /// for a list also changes which filter decides.
    /// </summary>
    public static int OverlapCollider(Collider2D? collider, List<Collider2D>? results) => ColliderQuery(collider, ContactFilter2D.Open).FoundInto(results);
    public static int OverlapCollider(Collider2D? collider, ContactFilter2D filter, List<Collider2D>? results) => ColliderQuery(collider, filter).FoundInto(results);
    /// <summary>
    /// Asks about a pose the collider does not have yet, for instance before moving it there.
    /// Position and angle come first in the list, ahead of the collider.
    /// </summary>
    public static int OverlapCollider(Vector2 position, float angle, Collider2D? collider, List<Collider2D>? results) =>
        ColliderQuery(collider, ContactFilter2D.Open, position, angle).FoundInto(results);
    public static int OverlapCollider(Vector2 position, float angle, Collider2D? collider, ContactFilter2D filter, List<Collider2D>? results) =>
        ColliderQuery(collider, filter, position, angle).FoundInto(results);
}
