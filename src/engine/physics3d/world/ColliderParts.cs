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
sealed class TrianglePart(WorldShape owner, TriangleMesh mesh, int index) : TriangleShape(mesh, index), IColliderPart
{
    public WorldShape Owner { get; } = owner;

    public override bool LocalRayCast(in JVector origin, in JVector direction, out JVector normal, out float lambda)
    {
        ref readonly TriangleMesh.Triangle t = ref Mesh.Indices[Index];
        var triangle = new JTriangle(Mesh.Vertices[t.IndexA], Mesh.Vertices[t.IndexB], Mesh.Vertices[t.IndexC]);
        var cull = Owner.World?.QueriesHitBackFaces == true ? JTriangle.CullMode.None : JTriangle.CullMode.BackFacing;
        if (triangle.RayIntersect(origin, direction, cull, out normal, out lambda) && lambda >= 0f)
            return true;
        normal = JVector.Zero;
        lambda = float.MaxValue;
        return false;
    }
}
