/*
 * Answers spatial questions about a body through the colliders attached to it. A cast goes through
 * CastQuery, which loads the body's shapes into the world's Queries object and runs the cast
 * there; HitsInto then hands the hits to the caller. Touch, contact and closest-point questions
 * are forwarded to Physics2D, and separations to the world. Queries belongs to the world and Slide
 * uses it too, so a result has to be read before another query runs there. Outside a world, casts,
 * OverlapPoint and Distance give an empty answer, whereas GetShapes goes straight to RequireWorld.
 */
using System.Collections.Generic;

namespace KilnEngine;

// The queries of a body: over all the colliders that move with it.
public partial class RigidBody2D
{
    /// <summary>
    /// Returns the world rather than the hits: they stay in its Queries, and the Cast overloads
    /// chain HitsInto at once to take them out.
    /// </summary>
    PhysicsWorld2D CastQuery(Vector2 direction, float distance, in ContactFilter2D filter, Vector2? position = null, float angle = 0f)
    {
        // A body on an inactive object is in no world: its casts find nothing, but refuse what a cast in one would.
        Convert2D.Cast(direction, distance);
        Convert2D.Pose(position, angle);
        if (!IsInWorld())
        {
            PhysicsWorld2D none = PhysicsWorld2D.For(SceneObject!);
            // Sets an empty result, so that the caller's HitsInto does not pick up what an earlier
            // query left.
            none.Queries.Nothing();
            return none;
        }
        PhysicsWorld2D w = RequireWorld();
        // The shape must be loaded before the cast, which is told only direction, distance and
        // filter.
        w.Queries.shape.Body(this, w.Colliders, position, angle);
        w.Queries.Cast(direction, distance, filter);
        return w;
    }

    /// <summary>
    /// The layers that the collision matrix pairs with the object's own layer, or with layer 0 when
    /// there is no object. Casts given no filter use it, as does Slide without a layer mask.
    /// </summary>
    ContactFilter2D OwnLayers() => ContactFilter2D.FromMask(Physics2D.GetLayerCollisionMask(SceneObject?.Layer ?? 0));

    /// <summary>
    /// Null is refused here because Touch takes a null collider to mean no particular one, as the
    /// filter-only overload below uses it: a missing argument would otherwise ask whether the body
    /// touches anything.
    /// </summary>
    public bool IsTouching(Collider2D? collider) => Physics2D.Touch(this, collider ?? throw new System.ArgumentNullException(nameof(collider)), ContactFilter2D.Open).Queries.found.Count > 0;
    public bool IsTouching(Collider2D? collider, ContactFilter2D filter) =>
        Physics2D.Touch(this, collider ?? throw new System.ArgumentNullException(nameof(collider)), filter).Queries.found.Count > 0;
    public bool IsTouching(ContactFilter2D filter) => Physics2D.Touch(this, null, filter).Queries.found.Count > 0;
    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) =>
        Physics2D.Touch(this, null, new ContactFilter2D { useTriggers = true, useLayerMask = true, layerMask = new LayerMask { value = layerMask } }).Queries.found.Count > 0;

    public bool OverlapPoint(Vector2 point)
    {
        // Checked before the world test, so a point that is not finite is refused even when the
        // answer would be false.
        Convert2D.Finite(point, "point");
        if (!IsInWorld())
            return false;
        PhysicsWorld2D w = RequireWorld();
        // The list holds the colliders of other bodies too, hence the attachedBody test; the cost
        // grows with the world, not with this body.
        foreach (Collider2D c in w.Colliders)
        {
            if (c.attachedBody == this && c.OverlapPoint(point))
                return true;
        }
        return false;
    }

    public ColliderDistance2D Distance(Collider2D? collider) => Separation(collider, null, 0f, null, 0f);

    /// <summary>The separation with the body at the position and angle given and the collider's own space at its own.</summary>
    public ColliderDistance2D Distance(Vector2 thisPosition, float thisAngle, Collider2D? collider, Vector2 position, float angle) =>
        Separation(collider, thisPosition, thisAngle, position, angle);

    // A body or collider in no world (inactive, disabled) has no valid separation.
    ColliderDistance2D Separation(Collider2D? collider, Vector2? thisPosition, float thisAngle, Vector2? position, float angle)
    {
        Collider2D other = collider ?? throw new System.ArgumentNullException(nameof(collider));
        // Both poses are checked before the world test, so bad numbers fail even where the result
        // would be default.
        Convert2D.Pose(thisPosition, thisAngle);
        Convert2D.Pose(position, angle);
        // Both are asked up front: inside the && below, the collider's check would be skipped
        // whenever this body is in no world.
        bool inMine = IsInWorld(), inOther = other.IsInWorld();
        return inMine && inOther ? RequireWorld().Distance(this, thisPosition, thisAngle, other, position, angle) : default;
    }

    public Vector2 ClosestPoint(Vector2 position) => Physics2D.ClosestPoint(position, this);

    public int GetContacts(ContactPoint2D[]? contacts) => Physics2D.GetContacts(this, contacts);
    public int GetContacts(List<ContactPoint2D>? contacts) => Physics2D.GetContacts(this, contacts);
    public int GetContacts(ContactFilter2D filter, ContactPoint2D[]? contacts) => Physics2D.GetContacts(this, filter, contacts);
    public int GetContacts(ContactFilter2D filter, List<ContactPoint2D>? contacts) => Physics2D.GetContacts(this, filter, contacts);
    public int GetContacts(Collider2D[]? colliders) => Physics2D.GetContacts(this, colliders);
    public int GetContacts(List<Collider2D>? colliders) => Physics2D.GetContacts(this, colliders);
    public int GetContacts(ContactFilter2D filter, Collider2D[]? colliders) => Physics2D.GetContacts(this, filter, colliders);
    public int GetContacts(ContactFilter2D filter, List<Collider2D>? colliders) => Physics2D.GetContacts(this, filter, colliders);

    public int Cast(Vector2 direction, RayHit2D[]? results, float distance = float.PositiveInfinity) => CastQuery(direction, distance, OwnLayers()).Queries.HitsInto(results);
    public int Cast(Vector2 direction, List<RayHit2D>? results, float distance = float.PositiveInfinity) => CastQuery(direction, distance, OwnLayers()).Queries.HitsInto(results);
    public int Cast(Vector2 direction, ContactFilter2D filter, RayHit2D[]? results, float distance = float.PositiveInfinity) => CastQuery(direction, distance, filter).Queries.HitsInto(results);
    public int Cast(Vector2 direction, ContactFilter2D filter, List<RayHit2D>? results, float distance = float.PositiveInfinity) => CastQuery(direction, distance, filter).Queries.HitsInto(results);
    /// <summary>Casts the body's colliders as if the body stood at the position, turned by the angle.</summary>
    public int Cast(Vector2 position, float angle, Vector2 direction, List<RayHit2D>? results, float distance = float.PositiveInfinity) =>
        CastQuery(direction, distance, OwnLayers(), position, angle).Queries.HitsInto(results);
    /// <summary>
    /// The first vector is the start position and the second the direction, the reverse of what the
    /// shorter overloads lead one to expect.
    /// </summary>
    public int Cast(Vector2 position, float angle, Vector2 direction, ContactFilter2D filter, List<RayHit2D>? results, float distance = float.PositiveInfinity) =>
        CastQuery(direction, distance, filter, position, angle).Queries.HitsInto(results);

    /// <summary>Replaces the group's content with copies of the shapes of every collider that moves with the body; answers their number.</summary>
    public int GetShapes(PhysicsShapeGroup2D? group)
    {
        System.ArgumentNullException.ThrowIfNull(group);
        // Comes before Clear, so that if it throws the group keeps its content.
        PhysicsWorld2D w = RequireWorld();
        // Brings the simulation up to date before the matrix and shapes are read, as the mass
        // getters do.
        w.Flush();
        group.Clear();
        group.LocalToWorldMatrix = body.Matrix;
        foreach (Collider2D c in w.Colliders)
        {
            if (c.attachedBody == this)
                c.AddShapesTo(group);
        }
        // The group was emptied above, so its whole count is the number of shapes added here.
        return group.ShapeCount;
    }
}
