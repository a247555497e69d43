
namespace KilnEngine;

/// <summary>A sphere-shaped 3D collider; its radius grows with the largest axis of its transform's scale.</summary>
public class SphereCollider : Collider
{
    [Stored] Vector3 center;
    [Stored] float radius = 0.5f;

    public Vector3 Center
    {
        get => center;
        set => ChangeCentre(ref center, value, "sphere centre");
    }

    /// <summary>Metres; refused when negative or not finite.</summary>
    public float Radius
    {
        get => radius;
        set => ChangeLength(ref radius, value, "A sphere's radius");
    }

    internal override ShapeGeometry Geometry => ShapeGeometry.Sphere(center, radius);
}
