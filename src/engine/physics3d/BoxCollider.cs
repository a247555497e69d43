using System;

namespace KilnEngine;

/// <summary>A box-shaped 3D collider: a centre and a full size in its own space, scaled with its transform.</summary>
public class BoxCollider : Collider
{
    [Stored] Vector3 center;
    [Stored] Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set => ChangeCentre(ref center, value, "box centre");
    }

    /// <summary>Metres along each axis; refused when negative or not finite.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            Physics3D.RequireFinite(value, "box size");
            if (value.x < 0 || value.y < 0 || value.z < 0)
                throw new ArgumentOutOfRangeException(nameof(value), value, "A box's size cannot be negative.");
            size = value;
            GeometryChanged();
        }
    }

    internal override ShapeGeometry Geometry => ShapeGeometry.Box(center, size);
}
