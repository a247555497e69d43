using System;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace KilnEngine;

/// <summary>A shape of the physics library that knows the collider it was built for.</summary>
interface IColliderPart
{
    WorldShape Owner { get; }
}

// One subclass per library shape: the plain shapes stay plain (their fast support maps and ray casts),
// and every shape the tree hands back leads to its collider without a lookup.

sealed class BoxPart(WorldShape owner, JVector size) : BoxShape(size), IColliderPart
{
    public WorldShape Owner { get; } = owner;
}

sealed class SpherePart(WorldShape owner, float radius) : SphereShape(radius), IColliderPart
{
    public WorldShape Owner { get; } = owner;
}

sealed class CapsulePart(WorldShape owner, float radius, float length) : CapsuleShape(radius, length), IColliderPart
{
    public WorldShape Owner { get; } = owner;
}


/// <summary>A primitive placed off the body's pivot, turned or scaled unevenly.</summary>
sealed class PlacedPart(WorldShape owner, RigidBodyShape shape, JVector translation, JMatrix transform)
    : TransformedShape(shape, translation, transform), IColliderPart
{
    public WorldShape Owner { get; } = owner;
}

/// <summary>One triangle of a mesh collider. Rays see its back face only when the world asks for back faces.</summary>
/// <remarks>
/// The front face is the one its corners wind anticlockwise around, seen from outside (the engine's one winding
/// rule): in this left-handed world a ray meets it along (b - a) x (c - a). A hit reports the front face's normal,
/// or its reverse for a back face, so that the normal always faces the ray. Edges and corners belong to every triangle that shares them, by a small margin in the triangle's own
/// weights: a ray exactly along the seam of a merged mesh would otherwise slip between its two triangles.
/// </remarks>
sealed class TrianglePart(WorldShape owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderPart
{
    // How far outside its edges, as a share of the triangle's size, a ray still counts as on the triangle.
    const float EdgeMargin = 1e-5f;

    public WorldShape Owner { get; } = owner;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        ref readonly TriangleMesh.Triangle t = ref Mesh.Indices[Index];
        bool backFaces = Owner.World?.QueriesHitBackFaces == true;
        if (RayMeetsTriangle(origin, direction, Mesh.Vertices[t.IndexA], Mesh.Vertices[t.IndexB], Mesh.Vertices[t.IndexC],
                backFaces, out normal, out lambda))
            return true;
        normal = JVector.Zero;
        lambda = float.MaxValue;
        return false;
    }

    /// <summary>
    /// Where a ray meets a triangle, in lengths of <paramref name="direction"/> from the origin; never behind it.
    /// A ray in the triangle's plane meets nothing.
    /// </summary>
    internal static bool RayMeetsTriangle(JVector origin, JVector direction, JVector a, JVector b, JVector c, bool backFaces,
        out JVector normal, out float lambda)
    {
        normal = JVector.Zero;
        lambda = float.MaxValue;
        // n points out of the back face: a ray that runs along it meets the front face.
        JVector n = (b - a) % (c - a);
        float areaSquared = n * n;
        float facing = direction * n;
        if (float.IsNormal(areaSquared) && float.IsFinite(areaSquared) && float.IsFinite(facing))
        {
            if (facing == 0f || (facing < 0f && !backFaces))
                return false;
            float along = ((a - origin) * n) / facing;
            if (float.IsFinite(along))
            {
                if (along < 0f)
                    return false;
                JVector p = origin + direction * along;
                // Each corner's weight: the area of the triangle the point makes with the opposite edge, over the whole.
                float limit = -EdgeMargin * areaSquared;
                float wa = ((c - b) % (p - b)) * n, wb = ((a - c) % (p - c)) * n, wc = ((b - a) % (p - a)) * n;
                if (float.IsFinite(wa) && float.IsFinite(wb) && float.IsFinite(wc))
                {
                    if (wa < limit || wb < limit || wc < limit)
                        return false;
                    normal = n * (1f / MathF.Sqrt(areaSquared));
                    if (facing > 0f)
                        normal = -normal;
                    lambda = along;
                    return true;
                }
            }
        }
        return RayMeetsTriangleInDoubles(new(origin), new(direction), new(a), new(b), new(c), backFaces, ref normal, ref lambda);
    }

    /// <summary>
    /// The same meeting worked in doubles, for the triangles and rays whose products pass single precision or sink
    /// below its normal numbers: corners some 4e9 apart or 1e-10, or a ray from 1e30 away. Its fourth powers of
    /// lengths would turn into infinities or zeros there, which lose the triangle's edges or the triangle itself.
    /// </summary>
    static bool RayMeetsTriangleInDoubles(Wide origin, Wide direction, Wide a, Wide b, Wide c, bool backFaces,
        ref JVector normal, ref float lambda)
    {
        Wide n = (b - a).Cross(c - a);
        double areaSquared = n.Dot(n), facing = direction.Dot(n);
        if (!(areaSquared > 0) || !double.IsFinite(areaSquared) || facing == 0 || !double.IsFinite(facing) || (facing < 0 && !backFaces))
            return false;
        double along = (a - origin).Dot(n) / facing;
        if (!(along >= 0) || !(along <= float.MaxValue))
            return false;
        Wide p = origin + direction * along;
        double limit = -EdgeMargin * areaSquared;
        if (!((c - b).Cross(p - b).Dot(n) >= limit) || !((a - c).Cross(p - c).Dot(n) >= limit) || !((b - a).Cross(p - a).Dot(n) >= limit))
            return false;
        Wide unit = n * (facing > 0 ? -1 / Math.Sqrt(areaSquared) : 1 / Math.Sqrt(areaSquared));
        normal = new JVector((float)unit.X, (float)unit.Y, (float)unit.Z);
        lambda = (float)along;
        return true;
    }

    /// <summary>A vector in doubles, for the few sums whose products single precision cannot hold.</summary>
    readonly record struct Wide(double X, double Y, double Z)
    {
        public Wide(JVector v) : this(v.X, v.Y, v.Z) { }

        public static Wide operator +(Wide u, Wide v) => new(u.X + v.X, u.Y + v.Y, u.Z + v.Z);

        public static Wide operator -(Wide u, Wide v) => new(u.X - v.X, u.Y - v.Y, u.Z - v.Z);

        public static Wide operator *(Wide u, double s) => new(u.X * s, u.Y * s, u.Z * s);

        public double Dot(Wide v) => X * v.X + Y * v.Y + Z * v.Z;

        public Wide Cross(Wide v) => new(Y * v.Z - Z * v.Y, Z * v.X - X * v.Z, X * v.Y - Y * v.X);
    }
}
