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
        set => ChangeCentre(ref center, value, "capsule centre");
    }

    public float Radius
    {
        get => radius;
        set => ChangeLength(ref radius, value, "A capsule's radius");
    }

    public float Height
    {
        get => height;
        set => ChangeLength(ref height, value, "A capsule's height");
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

    internal override ShapeGeometry Geometry => ShapeGeometry.Capsule(center, radius, height, direction);
}
