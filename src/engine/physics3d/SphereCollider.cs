using System;

namespace KilnEngine;

/// <summary>A sphere-shaped 3D collider; its radius grows with the largest axis of its transform's scale.</summary>
public class SphereCollider : Collider
{
    [Stored] Vector3 center;
    [Stored] float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set
        {
            Physics3D.RequireFinite(value, "sphere centre");
            center = value;
            GeometryChanged();
        }
    }

    /// <summary>Metres; refused when negative or not finite.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A sphere's radius is a finite distance of 0 or more.");
            radius = value;
            GeometryChanged();
        }
    }

    internal override ShapeGeometry Geometry => ShapeGeometry.Sphere(center.ToJitter(), radius);
}
