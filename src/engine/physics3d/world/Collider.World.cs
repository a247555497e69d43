using System;
using Jitter2.LinearMath;

namespace KilnEngine;

public partial class Collider
{
    /// <summary>The box around the collider as it stands in the world; empty at the origin when it is not in one.</summary>
    public Bounds Bounds
    {
        get
        {
            JBoundingBox box = PhysicsWorld.Bounds(shape);
            return new Bounds { center = ((box.Min + box.Max) * 0.5f).ToEngine(), extents = ((box.Max - box.Min) * 0.5f).ToEngine() };
        }
    }

    /// <summary>The collider's geometry in its own space; each kind of collider gives its own.</summary>
    internal virtual ShapeGeometry Geometry => ShapeGeometry.Sphere(JVector.Zero, 0.5f);

    /// <summary>The point of the collider nearest to <paramref name="position"/>; the position itself inside it.</summary>
    public Vector3 ClosestPoint(Vector3 position)
    {
        RequireInWorld();
        Physics3D.SyncIfAsked();
        return shape.World!.ClosestPoint(shape, position.ToJitter()).ToEngine();
    }

    /// <summary>Casts a ray against this collider alone; a miss leaves an empty hit.</summary>
    public bool RayCast(Ray ray, out RayHit hit, float maxDistance)
    {
        hit = default;
        if (!shape.IsAttached)
            return false;
        Physics3D.SyncIfAsked();
        return shape.World!.RayCastShape(shape, ray.origin.ToJitter(), ray.direction.ToJitter(), maxDistance, out hit);
    }
}
