using System;
using System.Collections.Generic;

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

    /// <summary>From <paramref name="start"/> to <paramref name="end"/>: a ray as long as the line.</summary>
    public static bool LineCast(Vector3 start, Vector3 end, out RayHit hit, int layerMask = DefaultRaycastLayers,
        TriggerInteraction triggers = TriggerInteraction.WorldSetting) =>
        RayCast(start, end - start, out hit, (end - start).Magnitude, layerMask, triggers);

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
