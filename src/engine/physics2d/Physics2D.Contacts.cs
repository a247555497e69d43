/*
 * Answers touch, contact, distance and nearest-point questions about colliders and bodies by
 * passing them to the world these are in. Touch tests and contact lists share one path: a Touch
 * overload checks its subject, runs TouchQuery on the subject's world and returns that world, from
 * which the caller reads found colliders or contact points. The answer is held by the world, not
 * returned by the query, so each caller reads it in the same expression. Distances and nearest
 * points check their arguments first and then fall back to a plain result when something is in no
 * world.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

// Touching tests, contact lists, distances and nearest points. Touching and contacts are those of the last
// step; a test with no filter counts everything (triggers too, every layer), one with a mask every layer of it.
public sealed partial class Physics2D
{
    /// <summary>
    /// Turns a nullable argument into a non-null one inside an expression, or throws with the
    /// parameter name given in what.
    /// </summary>
    static Collider2D Need(Collider2D? collider, string what) => collider ?? throw new ArgumentNullException(what);

    static RigidBody2D Need(RigidBody2D? body, string what) => body ?? throw new ArgumentNullException(what);

    /// <summary>
    /// Sets useTriggers so that a mask-only test still counts triggers; the mask is then the one
    /// thing that narrows it.
    /// </summary>
    static ContactFilter2D LayersOnly(int layerMask) => new() { useTriggers = true, useLayerMask = true, layerMask = new LayerMask { value = layerMask } };

    /// <summary>
    /// A null only means any partner counts, so callers that ask about a definite pair must reject
    /// null before they get here. The returned world holds the result until it is read.
    /// </summary>
    internal static PhysicsWorld2D Touch(Collider2D? collider, Collider2D? only, in ContactFilter2D filter)
    {
        Collider2D c = Need(collider, nameof(collider));
        // A disabled or inactive collider touches nothing.
        PhysicsWorld2D w = c.WorldForContacts();
        // The subject goes in the first slot and the body slot stays null; the body overload does
        // the reverse.
        w.TouchQuery(c, null, only, filter);
        return w;
    }

    /// <summary>
    /// Same contract as the collider overload, with the whole body as the subject instead of one
    /// collider.
    /// </summary>
    internal static PhysicsWorld2D Touch(RigidBody2D? body, Collider2D? only, in ContactFilter2D filter)
    {
        RigidBody2D b = Need(body, nameof(body));
        PhysicsWorld2D w = b.WorldForContacts();
        w.TouchQuery(null, b, only, filter);
        return w;
    }

    /// <summary>
    /// The overlap calls check nothing here and leave null arguments to PhysicsScene2D. The default
    /// mask is AllLayers (-1), not DefaultRaycastLayers (-5, which lacks bit 2), so layer 2 is
    /// included.
    /// </summary>
    public static int OverlapCollider(Collider2D? collider, Collider2D[]? results, int layerMask = AllLayers) => PhysicsScene2D.OverlapCollider(collider, results, layerMask);
    public static int OverlapCollider(Collider2D? collider, ContactFilter2D filter, Collider2D[]? results) => PhysicsScene2D.OverlapCollider(collider, filter, results);
    public static int OverlapCollider(Collider2D? collider, List<Collider2D>? results) => PhysicsScene2D.OverlapCollider(collider, results);
    public static int OverlapCollider(Collider2D? collider, ContactFilter2D filter, List<Collider2D>? results) => PhysicsScene2D.OverlapCollider(collider, filter, results);

    /// <summary>
    /// Need on collider2 matters: a null passed on as only would turn the question into whether
    /// collider1 touches anything. It is also evaluated before Touch runs, so with both arguments
    /// null the exception names collider2.
    /// </summary>
    public static bool IsTouching(Collider2D? collider1, Collider2D? collider2) =>
        Touch(collider1, Need(collider2, nameof(collider2)), ContactFilter2D.Open).Queries.found.Count > 0;
    public static bool IsTouching(Collider2D? collider1, Collider2D? collider2, ContactFilter2D filter) =>
        Touch(collider1, Need(collider2, nameof(collider2)), filter).Queries.found.Count > 0;
    public static bool IsTouching(Collider2D? collider, ContactFilter2D filter) => Touch(collider, null, filter).Queries.found.Count > 0;
    public static bool IsTouchingLayers(Collider2D? collider, int layerMask = AllLayers) => Touch(collider, null, LayersOnly(layerMask)).Queries.found.Count > 0;

    /// <summary>
    /// The pair forms guard collider2 as IsTouching does, then narrow the query to that one
    /// partner. The number returned is the one ContactsInto reports.
    /// </summary>
    public static int GetContacts(Collider2D? collider1, Collider2D? collider2, ContactFilter2D filter, ContactPoint2D[]? contacts) =>
        Touch(collider1, Need(collider2, nameof(collider2)), filter).ContactsInto(contacts);
    public static int GetContacts(Collider2D? collider1, Collider2D? collider2, ContactFilter2D filter, List<ContactPoint2D>? contacts) =>
        Touch(collider1, Need(collider2, nameof(collider2)), filter).ContactsInto(contacts);
    public static int GetContacts(Collider2D? collider, ContactPoint2D[]? contacts) => Touch(collider, null, ContactFilter2D.Open).ContactsInto(contacts);
    public static int GetContacts(Collider2D? collider, List<ContactPoint2D>? contacts) => Touch(collider, null, ContactFilter2D.Open).ContactsInto(contacts);
    public static int GetContacts(Collider2D? collider, ContactFilter2D filter, ContactPoint2D[]? contacts) => Touch(collider, null, filter).ContactsInto(contacts);
    public static int GetContacts(Collider2D? collider, ContactFilter2D filter, List<ContactPoint2D>? contacts) => Touch(collider, null, filter).ContactsInto(contacts);
    /// <summary>
    /// Overloads that take colliders read the found list through FoundInto, while those that take
    /// contact points go through ContactsInto; the touch query before them is the same.
    /// </summary>
    public static int GetContacts(Collider2D? collider, Collider2D[]? colliders) => Touch(collider, null, ContactFilter2D.Open).Queries.FoundInto(colliders);
    public static int GetContacts(Collider2D? collider, List<Collider2D>? colliders) => Touch(collider, null, ContactFilter2D.Open).Queries.FoundInto(colliders);
    public static int GetContacts(Collider2D? collider, ContactFilter2D filter, Collider2D[]? colliders) => Touch(collider, null, filter).Queries.FoundInto(colliders);
    public static int GetContacts(Collider2D? collider, ContactFilter2D filter, List<Collider2D>? colliders) => Touch(collider, null, filter).Queries.FoundInto(colliders);
    public static int GetContacts(RigidBody2D? body, ContactPoint2D[]? contacts) => Touch(body, null, ContactFilter2D.Open).ContactsInto(contacts);
    public static int GetContacts(RigidBody2D? body, List<ContactPoint2D>? contacts) => Touch(body, null, ContactFilter2D.Open).ContactsInto(contacts);
    public static int GetContacts(RigidBody2D? body, ContactFilter2D filter, ContactPoint2D[]? contacts) => Touch(body, null, filter).ContactsInto(contacts);
    public static int GetContacts(RigidBody2D? body, ContactFilter2D filter, List<ContactPoint2D>? contacts) => Touch(body, null, filter).ContactsInto(contacts);
    public static int GetContacts(RigidBody2D? body, Collider2D[]? colliders) => Touch(body, null, ContactFilter2D.Open).Queries.FoundInto(colliders);
    public static int GetContacts(RigidBody2D? body, List<Collider2D>? colliders) => Touch(body, null, ContactFilter2D.Open).Queries.FoundInto(colliders);
    public static int GetContacts(RigidBody2D? body, ContactFilter2D filter, Collider2D[]? colliders) => Touch(body, null, filter).Queries.FoundInto(colliders);
    public static int GetContacts(RigidBody2D? body, ContactFilter2D filter, List<Collider2D>? colliders) => Touch(body, null, filter).Queries.FoundInto(colliders);

    // A disabled or inactive collider is in no world: its separation is no valid result. What is asked is
    // checked first, so a query refuses a pose that is no number whether or not the collider is in a world.
    public static ColliderDistance2D Distance(Collider2D? colliderA, Collider2D? colliderB)
    {
        Collider2D a = Need(colliderA, nameof(colliderA)), b = Need(colliderB, nameof(colliderB));
        // Both flags are computed before they are combined, so IsInWorld runs on the second
        // collider even when the first is in no world.
        bool inA = a.IsInWorld(), inB = b.IsInWorld();
        // Null positions with angle 0 mark that no pose was given, in contrast to the overload
        // below, which passes real ones.
        return inA && inB ? a.RequireWorld().Distance(a, null, 0f, b, null, 0f) : default;
    }

    /// <summary>The separation as if each collider's own space stood at the position given, turned by the angle (degrees).</summary>
    public static ColliderDistance2D Distance(Collider2D? colliderA, Vector2 positionA, float angleA, Collider2D? colliderB, Vector2 positionB, float angleB)
    {
        Collider2D a = Need(colliderA, nameof(colliderA)), b = Need(colliderB, nameof(colliderB));
        // Called for the check alone: a bad pose throws here, before the world test below could
        // return the default result.
        Convert2D.Pose(positionA, angleA);
        Convert2D.Pose(positionB, angleB);
        bool inA = a.IsInWorld(), inB = b.IsInWorld();
        return inA && inB ? a.RequireWorld().Distance(a, positionA, angleA, b, positionB, angleB) : default;
    }

    /// <summary>
    /// Loads the collider into the world's query shape and then measures from the position to that
    /// shape.
    /// </summary>
    public static Vector2 ClosestPoint(Vector2 position, Collider2D? collider)
    {
        Collider2D c = Need(collider, nameof(collider));
        // Checked ahead of the world test, so a position that is not finite is refused even when
        // it would only have been handed back.
        Convert2D.Finite(position, "position");
        // A disabled or inactive collider has no shapes in a world: the position is its own nearest point.
        if (!c.IsInWorld())
            return position;
        PhysicsWorld2D w = c.RequireWorld();
        // The query shape belongs to the world and is reused, so it must be filled right before
        // ClosestPoint reads it, with no other query in between.
        w.Queries.shape.Collider(c);
        return w.ClosestPoint(position, w.Queries.shape);
    }

    /// <summary>
    /// Works as the collider overload does, but against the body's shapes; a body in no world gives
    /// the position back unchanged.
    /// </summary>
    public static Vector2 ClosestPoint(Vector2 position, RigidBody2D? body)
    {
        RigidBody2D b = Need(body, nameof(body));
        Convert2D.Finite(position, "position");
        if (!b.IsInWorld())
            return position;
        PhysicsWorld2D w = b.RequireWorld();
        // Filling the shape from a body also needs the world's colliders, which the
        // single-collider form does not.
        w.Queries.shape.Body(b, w.Colliders);
        return w.ClosestPoint(position, w.Queries.shape);
    }
}
