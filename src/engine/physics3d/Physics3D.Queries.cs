/*
 * Answers the static scene queries: rays, swept and resting spheres, capsules and boxes, and
 * nearest points. A query checks its arguments, describes its shape as a QueryVolume, and asks
 * Ready for the world, which first brings in pending transform changes. Queries for many results
 * fill one of two shared buffers in State, hitBuffer for casts and shapeBuffer for overlaps, and
 * copy from it before returning, so callers never hold the buffer itself. Within redirects the
 * queries that go through Ready to another world for the length of a scope.
 */
using System;
using System.Collections.Generic;

namespace KilnEngine;

public sealed partial class Physics3D
{

    static QueryFilter Filter(int mask, TriggerInteraction triggers) => QueryFilter.Of(mask, triggers);


    /// <summary>
    /// A cast's start, direction and reach must be numbers: one that is not fails, as a shape that is not does.
    /// A zero direction or a negative reach is a cast that meets nothing.
    /// </summary>
    internal static void RequireCast(Vector3 origin, string what, Vector3 direction, float maxDistance)
    {
        // The name passed in goes to the check, so that the caller's own word for the point, such
        // as "origin" or "centre", can be used.
        RequireFinite(origin, what);
        RequireFinite(direction, "direction");
        // Only NaN is refused: positive infinity is the default reach of the casts and has to
        // pass.
        if (float.IsNaN(maxDistance))
            throw new ArgumentException("A cast's maximum distance must be a number, not NaN.", nameof(maxDistance));
    }

    /// <summary>
    /// Syncs before choosing the world, so a query sees the transforms as they stand now. A world
    /// set by Within wins over the default one.
    /// </summary>
    static PhysicsWorld Ready()
    {
        SyncIfAsked();
        return State.scopedWorld ?? World;
    }

    /// <summary>Points the static queries at <paramref name="target"/> until the scope is disposed.</summary>
    internal static WorldScope Within(PhysicsWorld target) => new(target);

    /// <summary>
    /// Being a ref struct, it cannot be stored in a class field or boxed, which keeps the
    /// redirection within the method that opened it. Use it with a using statement, so that an
    /// exception also ends it.
    /// </summary>
    internal readonly ref struct WorldScope
    {
        /// <summary>
        /// Null when no scope was open; putting it back then returns the queries to the default
        /// world.
        /// </summary>
        readonly PhysicsWorld? previous;

        internal WorldScope(PhysicsWorld target)
        {
            previous = State.scopedWorld;
            State.scopedWorld = target;
        }

        /// <summary>
        /// Scopes nest and must end in reverse order: with B opened inside A, ending B brings back
        /// A, and ending A brings back what stood before.
        /// </summary>
        public void Dispose() => State.scopedWorld = previous;
    }

    /// <summary>From <paramref name="start"/> to <paramref name="end"/>: a ray as long as the line.</summary>
    public static bool LineCast(Vector3 start, Vector3 end, out RayHit hit, int layerMask = DefaultRaycastLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        // Only the end is checked here, so that a bad one is reported by its own name; RayCast
        // checks the start as its origin. From (0,0,0) to (0,3,4) the direction is (0,3,4) and the
        // reach 5. Equal points give a zero direction, which meets nothing.
        RequireFinite(end, "end");
        return RayCast(start, end - start, out hit, (end - start).Magnitude, layerMask, triggers);
    }

    /// <summary>
    /// Hits beyond the array's length are dropped without notice: 7 hits and 4 slots give 4. Slots
    /// past the returned count keep their old contents, so callers must read only that many.
    /// </summary>
    static int CopyHits(RayHit[] results)
    {
        int count = Math.Min(results.Length, State.hitBuffer.Count);
        State.hitBuffer.CopyTo(0, results, 0, count);
        return count;
    }

    static int CopyShapes(Collider[] results)
    {
        int count = 0;
        foreach (WorldShape shape in State.shapeBuffer)
        {
            // Tested before writing, so an empty array gives 0 instead of an index error.
            if (count == results.Length)
                break;
            // Shapes whose owner is not a collider take no slot: three shapes, one of them without
            // a collider, give 2 with no gap between.
            if (shape.Owner is Collider c)
                results[count++] = c;
        }
        return count;
    }

    /// <summary>
    /// The buffer's count is only an upper bound for the list, since shapes not owned by a collider
    /// are left out.
    /// </summary>
    static Collider[] Colliders()
    {
        var list = new List<Collider>(State.shapeBuffer.Count);
        foreach (WorldShape shape in State.shapeBuffer)
        {
            if (shape.Owner is Collider c)
                list.Add(c);
        }
        return list.ToArray();
    }

    /// <summary>The point of a collider, as if it stood at a pose, nearest to a point.</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider collider, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(collider);
        RequireFinite(point, "point");
        RequireFinite(position, "position");
        if (!float.IsFinite(rotation.x) || !float.IsFinite(rotation.y) || !float.IsFinite(rotation.z) || !float.IsFinite(rotation.w))
            throw new ArgumentException($"The rotation must be finite, not {rotation}.", nameof(rotation));
        // Fails for a collider outside a world before its shape is touched. The shape is read only
        // after the sync, so pending changes are in it.
        collider.RequireInWorld();
        SyncIfAsked();
        // Asks the collider's own shape, not a world chosen by Ready, so a Within scope does not
        // pick the target here.
        return collider.shape.ClosestPointPosed(point, position, rotation);
    }

    /// <summary>Prepares a mesh's collision data ahead of use. Meshes are prepared when a collider takes them, so this checks the id only.</summary>
    public static void BakeMesh(int meshInstanceId, bool convex, MeshColliderCookingOptions options = MeshColliderCookingOptions.CookForFasterSimulation
        | MeshColliderCookingOptions.EnableMeshCleaning | MeshColliderCookingOptions.WeldColocatedVertices | MeshColliderCookingOptions.UseFastMidphase)
    {
        // Any other number passes, negative ones included, and the convex flag and options have no
        // effect.
        if (meshInstanceId == 0)
            throw new ArgumentException("No mesh has the instance id 0.", nameof(meshInstanceId));
    }

    public static bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        // Runs before Ready, so a refused ray fails without a sync. The sphere and box casts sync
        // first and check afterwards.
        RequireCast(origin, "origin", direction, maxDistance);
        return Ready().RayCast(origin, direction, maxDistance, Filter(layerMask, triggers), out hit);
    }

    public static RayHit[] RayCastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireCast(origin, "origin", direction, maxDistance);
        Ready().RayCastAll(origin, direction, maxDistance, Filter(layerMask, triggers), State.hitBuffer);
        // The array is a fresh copy, so the caller may keep it while later queries refill the
        // buffer.
        return State.hitBuffer.ToArray();
    }

    public static int RayCastInto(Vector3 origin, Vector3 direction, RayHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        RequireCast(origin, "origin", direction, maxDistance);
        // The cast fills the shared buffer first and is cut to the array afterwards, so a short
        // array limits what is returned, not what is searched for.
        Ready().RayCastAll(origin, direction, maxDistance, Filter(layerMask, triggers), State.hitBuffer);
        return CopyHits(results);
    }





    /// <summary>
    /// Arguments are evaluated from left to right, so Ready syncs before the sphere is made and
    /// before Sweep checks centre, direction and reach.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting) =>
        Sweep(Ready(), QueryVolume.Sphere(origin, radius), direction, maxDistance, Filter(layerMask, triggers), out hit);

    public static RayHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        SweepAll(Ready(), QueryVolume.Sphere(origin, radius), direction, maxDistance, Filter(layerMask, triggers));
        return State.hitBuffer.ToArray();
    }

    /// <summary>
    /// A returned count equal to the array's length may mean that more was hit; a smaller count
    /// means that nothing was cut off.
    /// </summary>
    public static int SphereCastInto(Vector3 origin, float radius, Vector3 direction, RayHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        SweepAll(Ready(), QueryVolume.Sphere(origin, radius), direction, maxDistance, Filter(layerMask, triggers));
        return CopyHits(results);
    }

    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        // Made before Ready is called, unlike the sphere and the box, so a capsule refused at this
        // point fails without a sync. Centre, direction and reach are still checked after it, in
        // Sweep.
        QueryVolume volume = QueryVolume.Capsule(point1, point2, radius);
        return Sweep(Ready(), volume, direction, maxDistance, Filter(layerMask, triggers), out hit);
    }

    public static RayHit[] CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        QueryVolume volume = QueryVolume.Capsule(point1, point2, radius);
        SweepAll(Ready(), volume, direction, maxDistance, Filter(layerMask, triggers));
        return State.hitBuffer.ToArray();
    }

    public static int CapsuleCastInto(Vector3 point1, Vector3 point2, float radius, Vector3 direction, RayHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        QueryVolume volume = QueryVolume.Capsule(point1, point2, radius);
        SweepAll(Ready(), volume, direction, maxDistance, Filter(layerMask, triggers));
        return CopyHits(results);
    }

    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RayHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting) =>
        Sweep(Ready(), QueryVolume.Box(center, halfExtents, orientation), direction, maxDistance, Filter(layerMask, triggers), out hit);

    public static RayHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        // Leaves its hits in State.hitBuffer, which the next line must copy before another query
        // runs.
        SweepAll(Ready(), QueryVolume.Box(center, halfExtents, orientation), direction, maxDistance, Filter(layerMask, triggers));
        return State.hitBuffer.ToArray();
    }

    public static int BoxCastInto(Vector3 center, Vector3 halfExtents, Vector3 direction, RayHit[] results, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        // Checked first, so a missing array fails before any sync or search.
        ArgumentNullException.ThrowIfNull(results);
        SweepAll(Ready(), QueryVolume.Box(center, halfExtents, orientation), direction, maxDistance, Filter(layerMask, triggers));
        return CopyHits(results);
    }

    /// <summary>
    /// Overlaps default to AllLayers, while casts and the Check queries default to
    /// DefaultRaycastLayers. Pass the same mask to both where their answers have to agree.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireFinite(center, "centre");
        Lay(Ready(), QueryVolume.Sphere(center, radius), Filter(layerMask, triggers));
        return Colliders();
    }

    /// <summary>
    /// Returns how many colliders were written, which can be less than the number of shapes found:
    /// some may have no collider, or the array may be full.
    /// </summary>
    public static int OverlapSphereInto(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        RequireFinite(center, "centre");
        Lay(Ready(), QueryVolume.Sphere(center, radius), Filter(layerMask, triggers));
        return CopyShapes(results);
    }

    public static Collider[] OverlapCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = AllLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        QueryVolume volume = QueryVolume.Capsule(point1, point2, radius);
        Lay(Ready(), volume, Filter(layerMask, triggers));
        return Colliders();
    }

    public static int OverlapCapsuleInto(Vector3 point1, Vector3 point2, float radius, Collider[] results, int layerMask = AllLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        QueryVolume volume = QueryVolume.Capsule(point1, point2, radius);
        // Fills State.shapeBuffer, which CopyShapes reads straight after; nothing that queries may
        // come between the two.
        Lay(Ready(), volume, Filter(layerMask, triggers));
        return CopyShapes(results);
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireFinite(center, "centre");
        Lay(Ready(), QueryVolume.Box(center, halfExtents, orientation), Filter(layerMask, triggers));
        return Colliders();
    }

    /// <summary>
    /// Writes into the caller's array, which can be reused from call to call, where OverlapBox
    /// makes a list and an array each time.
    /// </summary>
    public static int OverlapBoxInto(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        RequireFinite(center, "centre");
        Lay(Ready(), QueryVolume.Box(center, halfExtents, orientation), Filter(layerMask, triggers));
        return CopyShapes(results);
    }

    /// <summary>
    /// Gives a yes or no through Touches, which is handed no result buffer, so the shapes of an
    /// earlier overlap stay as they were.
    /// </summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireFinite(center, "centre");
        return Touches(Ready(), QueryVolume.Sphere(center, radius), Filter(layerMask, triggers));
    }

    public static bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = DefaultRaycastLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        QueryVolume volume = QueryVolume.Capsule(point1, point2, radius);
        return Touches(Ready(), volume, Filter(layerMask, triggers));
    }

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireFinite(center, "centre");
        return Touches(Ready(), QueryVolume.Box(center, halfExtents, orientation), Filter(layerMask, triggers));
    }

    // The world is asked for first: a query that refuses its shape has still brought moved transforms in.
    static bool Sweep(PhysicsWorld world, in QueryVolume volume, Vector3 direction, float maxDistance, QueryFilter filter, out RayHit hit)
    {
        // The sweeps of all three shapes pass through here or SweepAll, so this one check covers
        // the centre, direction and reach for each of them.
        RequireCast(volume.Center, "centre", direction, maxDistance);
        return volume.SweepCast(world, direction, maxDistance, filter, out hit);
    }

    /// <summary>
    /// Returns nothing: the hits are in State.hitBuffer, to be copied by the caller as an array or
    /// into its own slots.
    /// </summary>
    static void SweepAll(PhysicsWorld world, in QueryVolume volume, Vector3 direction, float maxDistance, QueryFilter filter)
    {
        RequireCast(volume.Center, "centre", direction, maxDistance);
        volume.SweepCastAll(world, direction, maxDistance, filter, State.hitBuffer);
    }

    /// <summary>
    /// The resting counterpart of SweepAll, with its result in State.shapeBuffer as world shapes;
    /// Colliders and CopyShapes turn those into colliders.
    /// </summary>
    static void Lay(PhysicsWorld world, in QueryVolume volume, QueryFilter filter) => volume.Overlap(world, filter, State.shapeBuffer);

    static bool Touches(PhysicsWorld world, in QueryVolume volume, QueryFilter filter) => volume.Overlaps(world, filter);
}
