using System;
using System.Collections.Generic;

namespace KilnEngine;

// A mesh of the collider's shapes: triangles over the area they cover, at depth 0.
public partial class Collider2D
{
    // Corners of the polygon that stands in for a circle.
    internal const int CircleCorners = 32;

    /// <summary>A new mesh of the collider's shapes; polygon colliders that ask for it are cut Delaunay-wise.</summary>
    public Mesh CreateMesh(bool useBodyPosition, bool useBodyRotation) =>
        CreateMesh(useBodyPosition, useBodyRotation, this is PolygonCollider2D { UseDelaunayMesh: true });

    internal static void AddPolygon(List<Vector2> corners, bool delaunay, Vector2 at, float degrees, List<Vector3> positions, List<int> triangles)
    {
        int first = positions.Count;
        foreach (Vector2 corner in corners)
            positions.Add(Place(corner, at, degrees));
        if (delaunay && corners.Count > 3 && ColliderShapes2D.DelaunayTriangles(corners, first, triangles))
            return;
        for (int i = 1; i + 1 < corners.Count; i++)
        {
            triangles.Add(first);
            triangles.Add(first + i);
            triangles.Add(first + i + 1);
        }
    }

    // The cut hands back points, not indices: find each among the corners.
    internal static int Nearest(List<Vector2> corners, Vector2 p)
    {
        for (int i = 0; i < corners.Count; i++)
        {
            if ((corners[i] - p).SqrMagnitude < 1e-8f)
                return i;
        }
        return -1;
    }

    internal static void AddSegment(Vector2 from, Vector2 to, float radius, Vector2 at, float degrees, List<Vector3> positions, List<int> triangles)
    {
        Vector2 along = to - from;
        float length = along.Magnitude;
        if (radius <= 0f || length <= 0f)
            return;
        Vector2 side = new Vector2(-along.y, along.x) * (radius / length);
        var corners = new List<Vector2> { from - side, to - side, to + side, from + side };
        AddPolygon(corners, false, at, degrees, positions, triangles);
    }

    static Vector3 Place(Vector2 p, Vector2 at, float degrees)
    {
        Vector2 placed = Convert2D.Rotate(p, degrees) + at;
        return new Vector3(placed.x, placed.y, 0f);
    }

    /// <summary>
    /// A new mesh of the collider's shapes, in the space of the body they move with, moved by the body's position
    /// and turned by its rotation when asked. Polygons are cut into a fan of triangles from their first corner, or
    /// Delaunay-wise; circles are polygons of 32 corners; edge chains cover their thickness, none without it.
    /// </summary>
    public Mesh CreateMesh(bool useBodyPosition, bool useBodyRotation, bool useDelaunay) => shapes.CreateMesh(useBodyPosition, useBodyRotation, useDelaunay);
}
