/*
 * Builds collision geometry from the mesh arrays on each read, converting vertices one by one and
 * passing the triangle indices on as they are.
 */
using System;

namespace KilnEngine;

public partial class MeshCollider
{
    internal override ShapeGeometry Geometry
    {
        get
        {
            if (vertices is null || triangles is null)
                throw new ArgumentException("it has no mesh with triangles");
            var v = new Jitter2.LinearMath.JVector[vertices.Length];
            for (int i = 0; i < v.Length; i++)
                v[i] = vertices[i].ToJitter();
            return ShapeGeometry.Mesh(v, triangles, convex);
        }
    }
}
