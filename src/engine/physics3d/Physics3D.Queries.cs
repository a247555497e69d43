using System;
using System.Collections.Generic;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace KilnEngine;

public sealed partial class Physics3D
{
    static readonly List<RayHit> hitBuffer = [];
    static readonly List<WorldShape> shapeBuffer = [];

    static QueryFilter Filter(int mask, TriggerInteraction triggers) => QueryFilter.Of(mask, triggers);

    // The world that queries ask while a physics scene record runs one; the default world otherwise.
    static PhysicsWorld? scopedWorld;

    static PhysicsWorld Ready()
    {
        SyncIfAsked();
        return scopedWorld ?? World;
    }

    /// <summary>Points the static queries at <paramref name="target"/> until the scope is disposed.</summary>
    internal static WorldScope Within(PhysicsWorld target) => new(target);

    internal readonly ref struct WorldScope
    {
        readonly PhysicsWorld? previous;

        internal WorldScope(PhysicsWorld target)
        {
            previous = scopedWorld;
            scopedWorld = target;
        }

        public void Dispose() => scopedWorld = previous;
    }

    public static bool RayCast(Vector3 origin, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting) =>
        Ready().RayCast(origin.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), out hit);

    /// <summary>From <paramref name="start"/> to <paramref name="end"/>: a ray as long as the line.</summary>
    public static bool LineCast(Vector3 start, Vector3 end, out RayHit hit, int layerMask = DefaultRaycastLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting) =>
        RayCast(start, end - start, out hit, (end - start).Magnitude, layerMask, triggers);

    public static RayHit[] RayCastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        Ready().RayCastAll(origin.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return hitBuffer.ToArray();
    }

    public static int RayCastInto(Vector3 origin, Vector3 direction, RayHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        Ready().RayCastAll(origin.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return CopyHits(results);
    }

    static int CopyHits(RayHit[] results)
    {
        int count = Math.Min(results.Length, hitBuffer.Count);
        hitBuffer.CopyTo(0, results, 0, count);
        return count;
    }

    static int CopyShapes(Collider[] results)
    {
        int count = 0;
        foreach (WorldShape shape in shapeBuffer)
        {
            if (count == results.Length)
                break;
            if (shape.Owner is Collider c)
                results[count++] = c;
        }
        return count;
    }

    static Collider[] Colliders()
    {
        var list = new List<Collider>(shapeBuffer.Count);
        foreach (WorldShape shape in shapeBuffer)
        {
            if (shape.Owner is Collider c)
                list.Add(c);
        }
        return list.ToArray();
    }

    static void RequireRadius(float radius)
    {
        if (!float.IsFinite(radius) || radius < 0)
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A radius is a finite distance of 0 or more.");
    }

    static SupportPrimitives.Sphere Sphere(float radius)
    {
        RequireRadius(radius);
        return SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-4f));
    }

    /// <summary>A capsule between the centres of its two end spheres, as a shape, its turn and its centre.</summary>
    static (SupportPrimitives.Capsule Shape, JQuaternion Turn, JVector Center) Capsule(Vector3 point1, Vector3 point2, float radius)
    {
        RequireRadius(radius);
        RequireFinite(point1, "capsule end");
        RequireFinite(point2, "capsule end");
        JVector a = point1.ToJitter(), b = point2.ToJitter();
        JVector axis = b - a;
        float length = axis.Length();
        JQuaternion turn = length > 1e-6f ? JQuaternion.CreateFromToRotation(JVector.UnitY, axis * (1f / length)) : JQuaternion.Identity;
        return (SupportPrimitives.CreateCapsule(MathF.Max(radius, 1e-4f), length * 0.5f), turn, (a + b) * 0.5f);
    }

    static SupportPrimitives.Box Box(Vector3 halfExtents)
    {
        RequireFinite(halfExtents, "box half extents");
        if (halfExtents.x < 0 || halfExtents.y < 0 || halfExtents.z < 0)
            throw new ArgumentOutOfRangeException(nameof(halfExtents), halfExtents, "A box's half extents cannot be negative.");
        return SupportPrimitives.CreateBox(new JVector(MathF.Max(halfExtents.x, 1e-4f), MathF.Max(halfExtents.y, 1e-4f), MathF.Max(halfExtents.z, 1e-4f)));
    }

    static JQuaternion Turn(Quaternion orientation)
    {
        RequireFinite(orientation, "orientation");
        return JitterValues.NormalizedOrIdentity(orientation.ToJitter());
    }

    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RayHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting) =>
        Ready().SweepCast(Sphere(radius), JQuaternion.Identity, origin.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), out hit);

    public static RayHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        Ready().SweepCastAll(Sphere(radius), JQuaternion.Identity, origin.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return hitBuffer.ToArray();
    }

    public static int SphereCastInto(Vector3 origin, float radius, Vector3 direction, RayHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        Ready().SweepCastAll(Sphere(radius), JQuaternion.Identity, origin.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return CopyHits(results);
    }

    public static bool CapsuleCast(Vector3 point1, Vector3 point2, float radius, Vector3 direction, out RayHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        var (shape, turn, center) = Capsule(point1, point2, radius);
        return Ready().SweepCast(shape, turn, center, direction.ToJitter(), maxDistance, Filter(layerMask, triggers), out hit);
    }

    public static RayHit[] CapsuleCastAll(Vector3 point1, Vector3 point2, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        var (shape, turn, center) = Capsule(point1, point2, radius);
        Ready().SweepCastAll(shape, turn, center, direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return hitBuffer.ToArray();
    }

    public static int CapsuleCastInto(Vector3 point1, Vector3 point2, float radius, Vector3 direction, RayHit[] results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        var (shape, turn, center) = Capsule(point1, point2, radius);
        Ready().SweepCastAll(shape, turn, center, direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return CopyHits(results);
    }

    public static bool BoxCast(Vector3 center, Vector3 halfExtents, Vector3 direction, out RayHit hit, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting) =>
        Ready().SweepCast(Box(halfExtents), Turn(orientation), center.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), out hit);

    public static RayHit[] BoxCastAll(Vector3 center, Vector3 halfExtents, Vector3 direction, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        Ready().SweepCastAll(Box(halfExtents), Turn(orientation), center.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return hitBuffer.ToArray();
    }

    public static int BoxCastInto(Vector3 center, Vector3 halfExtents, Vector3 direction, RayHit[] results, Quaternion orientation,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        Ready().SweepCastAll(Box(halfExtents), Turn(orientation), center.ToJitter(), direction.ToJitter(), maxDistance, Filter(layerMask, triggers), hitBuffer);
        return CopyHits(results);
    }

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireFinite(center, "centre");
        Ready().Overlap(Sphere(radius), JQuaternion.Identity, center.ToJitter(), Filter(layerMask, triggers), shapeBuffer);
        return Colliders();
    }

    public static int OverlapSphereInto(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        RequireFinite(center, "centre");
        Ready().Overlap(Sphere(radius), JQuaternion.Identity, center.ToJitter(), Filter(layerMask, triggers), shapeBuffer);
        return CopyShapes(results);
    }

    public static Collider[] OverlapCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = AllLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        var (shape, turn, center) = Capsule(point1, point2, radius);
        Ready().Overlap(shape, turn, center, Filter(layerMask, triggers), shapeBuffer);
        return Colliders();
    }

    public static int OverlapCapsuleInto(Vector3 point1, Vector3 point2, float radius, Collider[] results, int layerMask = AllLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        var (shape, turn, center) = Capsule(point1, point2, radius);
        Ready().Overlap(shape, turn, center, Filter(layerMask, triggers), shapeBuffer);
        return CopyShapes(results);
    }

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireFinite(center, "centre");
        Ready().Overlap(Box(halfExtents), Turn(orientation), center.ToJitter(), Filter(layerMask, triggers), shapeBuffer);
        return Colliders();
    }

    public static int OverlapBoxInto(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        ArgumentNullException.ThrowIfNull(results);
        RequireFinite(center, "centre");
        Ready().Overlap(Box(halfExtents), Turn(orientation), center.ToJitter(), Filter(layerMask, triggers), shapeBuffer);
        return CopyShapes(results);
    }

    public static bool CheckSphere(Vector3 center, float radius, int layerMask = DefaultRaycastLayers, TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireFinite(center, "centre");
        return Ready().Overlaps(Sphere(radius), JQuaternion.Identity, center.ToJitter(), Filter(layerMask, triggers));
    }

    public static bool CheckCapsule(Vector3 point1, Vector3 point2, float radius, int layerMask = DefaultRaycastLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        var (shape, turn, center) = Capsule(point1, point2, radius);
        return Ready().Overlaps(shape, turn, center, Filter(layerMask, triggers));
    }

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = DefaultRaycastLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting)
    {
        RequireFinite(center, "centre");
        return Ready().Overlaps(Box(halfExtents), Turn(orientation), center.ToJitter(), Filter(layerMask, triggers));
    }

    /// <summary>The point of a collider, as if it stood at a pose, nearest to a point.</summary>
    public static Vector3 ClosestPoint(Vector3 point, Collider collider, Vector3 position, Quaternion rotation)
    {
        ArgumentNullException.ThrowIfNull(collider);
        RequireFinite(point, "point");
        RequireFinite(position, "position");
        collider.RequireInWorld();
        Transform t = collider.Transform;
        // The collider's offset from the pose it stands at carries over to the pose asked about.
        Quaternion turn = rotation.Normalized * Quaternion.Inverse(t.Rotation);
        Vector3 local = Quaternion.Inverse(turn) * (point - position) + t.Position;
        Vector3 nearest = collider.ClosestPoint(local);
        return turn * (nearest - t.Position) + position;
    }

    /// <summary>Prepares a mesh's collision data ahead of use. Meshes are prepared when a collider takes them, so this checks the id only.</summary>
    public static void BakeMesh(int meshInstanceId, bool convex, MeshColliderCookingOptions options = MeshColliderCookingOptions.CookForFasterSimulation
        | MeshColliderCookingOptions.EnableMeshCleaning | MeshColliderCookingOptions.WeldColocatedVertices | MeshColliderCookingOptions.UseFastMidphase)
    {
        if (meshInstanceId == 0)
            throw new ArgumentException("No mesh has the instance id 0.", nameof(meshInstanceId));
    }
}
