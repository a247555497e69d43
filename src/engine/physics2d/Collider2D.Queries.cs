using System.Collections.Generic;

namespace KilnEngine;

// The queries of one collider: touching, overlaps, casts of its shapes, rays from where it stands, distances
// and contacts. Forms without a filter cast against the layers its own layer touches; forms without a
// distance reach without limit. The collider never reports itself.
public partial class Collider2D
{
    const float Far = float.PositiveInfinity;
    const float Low = float.NegativeInfinity;

    ContactFilter2D OwnLayers() => ContactFilter2D.FromMask(Physics2D.GetLayerCollisionMask(LayerNumber));

    // A disabled or inactive collider is in no world: its casts, rays and overlaps find nothing, but refuse what
    // they would refuse in one.
    PhysicsQueries2D? OutOfWorld() => IsInWorld() ? null : PhysicsWorld2D.For(SceneObject!).Queries.Nothing();

    PhysicsQueries2D CastQuery(Vector2 direction, float distance, in ContactFilter2D filter, bool ignoreSiblings, Vector2? position = null, float angle = 0f)
    {
        Convert2D.Cast(direction, distance);
        Convert2D.Pose(position, angle);
        if (OutOfWorld() is { } none)
            return none;
        PhysicsQueries2D w = RequireWorld().Queries;
        w.shape.Collider(this, position, angle);
        w.shape.Exclude(this, ignoreSiblings);
        w.Cast(direction, distance, filter);
        return w;
    }

    PhysicsQueries2D RayQuery(Vector2 direction, float distance, in ContactFilter2D filter)
    {
        Convert2D.Cast(direction, distance);
        if (OutOfWorld() is { } none)
            return none;
        PhysicsQueries2D w = RequireWorld().Queries;
        Vector3 p = Transform.Position;
        w.Ray(new Vector2(p.x, p.y), direction, distance, filter, this);
        return w;
    }

    public bool IsTouching(Collider2D? collider) => Physics2D.IsTouching(this, collider);
    public bool IsTouching(Collider2D? collider, ContactFilter2D filter) => Physics2D.IsTouching(this, collider, filter);
    public bool IsTouching(ContactFilter2D filter) => Physics2D.IsTouching(this, filter);
    public bool IsTouchingLayers(int layerMask = Physics2D.AllLayers) => Physics2D.IsTouchingLayers(this, layerMask);

    public int Overlap(ContactFilter2D filter, Collider2D[]? results) => PhysicsScene2D.OverlapCollider(this, filter, results);
    public int Overlap(List<Collider2D>? results) => PhysicsScene2D.OverlapCollider(this, results);
    public int Overlap(ContactFilter2D filter, List<Collider2D>? results) => PhysicsScene2D.OverlapCollider(this, filter, results);
    public int Overlap(Vector2 position, float angle, List<Collider2D>? results) => PhysicsScene2D.OverlapCollider(position, angle, this, results);
    public int Overlap(Vector2 position, float angle, ContactFilter2D filter, List<Collider2D>? results) => PhysicsScene2D.OverlapCollider(position, angle, this, filter, results);

    public int Cast(Vector2 direction, RayHit2D[]? results, float distance = Far, bool ignoreSiblingColliders = true) =>
        CastQuery(direction, distance, OwnLayers(), ignoreSiblingColliders).HitsInto(results);
    public int Cast(Vector2 direction, ContactFilter2D filter, RayHit2D[]? results, float distance = Far, bool ignoreSiblingColliders = true) =>
        CastQuery(direction, distance, filter, ignoreSiblingColliders).HitsInto(results);
    public int Cast(Vector2 direction, List<RayHit2D>? results, float distance = Far, bool ignoreSiblingColliders = true) =>
        CastQuery(direction, distance, OwnLayers(), ignoreSiblingColliders).HitsInto(results);
    public int Cast(Vector2 direction, ContactFilter2D filter, List<RayHit2D>? results, float distance = Far, bool ignoreSiblingColliders = true) =>
        CastQuery(direction, distance, filter, ignoreSiblingColliders).HitsInto(results);
    /// <summary>Casts the shapes as if the collider's own space stood at the position, turned by the angle.</summary>
    public int Cast(Vector2 position, float angle, Vector2 direction, List<RayHit2D>? results, float distance = Far, bool ignoreSiblingColliders = true) =>
        CastQuery(direction, distance, OwnLayers(), ignoreSiblingColliders, position, angle).HitsInto(results);
    public int Cast(Vector2 position, float angle, Vector2 direction, ContactFilter2D filter, List<RayHit2D>? results, float distance = Far, bool ignoreSiblingColliders = true) =>
        CastQuery(direction, distance, filter, ignoreSiblingColliders, position, angle).HitsInto(results);

    public int Raycast(Vector2 direction, RayHit2D[]? results, float distance = Far, int layerMask = Physics2D.AllLayers, float minDepth = Low, float maxDepth = Far) =>
        RayQuery(direction, distance, ContactFilter2D.FromMask(layerMask, minDepth, maxDepth)).HitsInto(results);
    public int Raycast(Vector2 direction, ContactFilter2D filter, RayHit2D[]? results, float distance = Far) => RayQuery(direction, distance, filter).HitsInto(results);
    public int Raycast(Vector2 direction, ContactFilter2D filter, List<RayHit2D>? results, float distance = Far) => RayQuery(direction, distance, filter).HitsInto(results);

    public ColliderDistance2D Distance(Collider2D? collider) => Physics2D.Distance(this, collider);
    public ColliderDistance2D Distance(Vector2 thisPosition, float thisAngle, Collider2D? collider, Vector2 position, float angle) =>
        Physics2D.Distance(this, thisPosition, thisAngle, collider, position, angle);

    public Vector2 ClosestPoint(Vector2 position) => Physics2D.ClosestPoint(position, this);

    public int GetContacts(ContactPoint2D[]? contacts) => Physics2D.GetContacts(this, contacts);
    public int GetContacts(List<ContactPoint2D>? contacts) => Physics2D.GetContacts(this, contacts);
    public int GetContacts(ContactFilter2D filter, ContactPoint2D[]? contacts) => Physics2D.GetContacts(this, filter, contacts);
    public int GetContacts(ContactFilter2D filter, List<ContactPoint2D>? contacts) => Physics2D.GetContacts(this, filter, contacts);
    public int GetContacts(Collider2D[]? colliders) => Physics2D.GetContacts(this, colliders);
    public int GetContacts(List<Collider2D>? colliders) => Physics2D.GetContacts(this, colliders);
    public int GetContacts(ContactFilter2D filter, Collider2D[]? colliders) => Physics2D.GetContacts(this, filter, colliders);
    public int GetContacts(ContactFilter2D filter, List<Collider2D>? colliders) => Physics2D.GetContacts(this, filter, colliders);

    /// <summary>Whether the world point lies inside one of the collider's shapes (never for an edge).</summary>
    public bool OverlapPoint(Vector2 point) => shapes.OverlapPoint(point);

    /// <summary>The box around the collider's shapes in the world; a zero box for a collider with none.</summary>
    public Bounds Bounds => shapes.Bounds;

    /// <summary>Changes whenever the collider's shapes change: their number, kinds and corners.</summary>
    public uint GetShapeHash() => shapes.ShapeHash();
}
