using System;

namespace KilnEngine;

/// <summary>A capsule-shaped 3D collider: a radius, a full height end to end and the axis it lies along (0 x, 1 y, 2 z).</summary>
public class CapsuleCollider : Collider
{
    [Stored] Vector3 center;
    [Stored] float radius = 0.5f;
    [Stored] float height = 2f;
    [Stored] int direction = 1;

    public Vector3 Center
    {
        get => center;
        set
        {
            Physics3D.RequireFinite(value, "capsule centre");
            center = value;
            GeometryChanged();
        }
    }

    public float Radius
    {
        get => radius;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's radius is a finite distance of 0 or more.");
            radius = value;
            GeometryChanged();
        }
    }

    public float Height
    {
        get => height;
        set
        {
            if (!float.IsFinite(value) || value < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's height is a finite distance of 0 or more.");
            height = value;
            GeometryChanged();
        }
    }

    public int Direction
    {
        get => direction;
        set
        {
            if ((uint)value > 2)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule lies along axis 0, 1 or 2.");
            direction = value;
            GeometryChanged();
        }
    }

    internal override ShapeGeometry Geometry => ShapeGeometry.Capsule(center.ToJitter(), radius, height, direction);
}
