
/*
 * Describes this collider as a sphere from its centre and radius.
 */
namespace KilnEngine;

public partial class SphereCollider
{
    internal override ShapeGeometry Geometry => ShapeGeometry.Sphere(center.ToJitter(), radius);
}
