using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace KilnEngine;

public partial class Collider2D
{
    /// <summary>
    /// A new mesh of the collider's shapes, in the space of the body they move with, moved by the body's position
    /// and turned by its rotation when asked. Polygons are cut into a fan of triangles from their first corner, or
    /// Delaunay-wise; circles are polygons of 32 corners; edge chains cover their thickness, none without it.
    /// </summary>
    public Mesh CreateMesh(bool useBodyPosition, bool useBodyRotation, bool useDelaunay)
    {
        RequireWorld().Flush();
        var positions = new List<Vector3>();
        var triangles = new List<int>();
        var corners = new List<Vector2>();
        foreach (Fixture f in fixtures)
        {
            Body body = f.Body;
            Vector2 at = useBodyPosition ? Convert2D.K(body.Position) : default;
            float degrees = useBodyRotation ? body.Rotation * Convert2D.ToDegrees : 0f;
            switch (f.Shape)
            {
                case PolygonShape polygon:
                    corners.Clear();
                    foreach (AVector2 v in polygon.Vertices)
                        corners.Add(Convert2D.K(v));
                    AddPolygon(corners, useDelaunay, at, degrees, positions, triangles);
                    break;
                case CircleShape circle:
                    corners.Clear();
                    for (int i = 0; i < CircleCorners; i++)
                    {
                        (float s, float c) = MathF.SinCos(2f * MathF.PI * i / CircleCorners);
                        corners.Add(Convert2D.K(circle.Position) + new Vector2(c, s) * circle.Radius);
                    }
                    AddPolygon(corners, false, at, degrees, positions, triangles);
                    break;
                case EdgeShape edge:
                    AddSegment(Convert2D.K(edge.Vertex1), Convert2D.K(edge.Vertex2), EdgeRadius(edge), at, degrees, positions, triangles);
                    break;
                case ChainShape chain:
                    for (int i = 0; i + 1 < chain.Vertices.Count; i++)
                        AddSegment(Convert2D.K(chain.Vertices[i]), Convert2D.K(chain.Vertices[i + 1]), EdgeRadius(chain), at, degrees, positions, triangles);
                    break;
            }
        }
        var mesh = new Mesh { Name = Name };
        mesh.SetVertices(positions);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    /// <summary>Adds the triangles of a Delaunay cut of the corners; false (adding nothing) when it cannot be made.</summary>
    static bool DelaunayTriangles(List<Vector2> corners, int first, List<int> triangles)
    {
        var outline = new Vertices(corners.Count);
        foreach (Vector2 c in corners)
            outline.Add(Convert2D.A(c));
        List<Vertices> pieces;
        try
        {
            pieces = Triangulate.ConvexPartition(outline, TriangulationAlgorithm.Delauny, discardAndFixInvalid: false);
        }
        catch (Exception)
        {
            return false;
        }
        int start = triangles.Count;
        Span<int> index = stackalloc int[3];
        foreach (Vertices piece in pieces)
        {
            if (piece.Count != 3)
                continue;
            bool found = true;
            for (int k = 0; k < 3 && found; k++)
            {
                index[k] = Nearest(corners, Convert2D.K(piece[k]));
                found = index[k] >= 0;
            }
            if (!found)
            {
                triangles.RemoveRange(start, triangles.Count - start);
                return false;
            }
            // Counter-clockwise, as the fan's triangles are.
            Vector2 a = corners[index[0]], b = corners[index[1]], c = corners[index[2]];
            bool clockwise = (b.x - a.x) * (c.y - a.y) - (b.y - a.y) * (c.x - a.x) < 0f;
            triangles.Add(first + index[0]);
            triangles.Add(first + (clockwise ? index[2] : index[1]));
            triangles.Add(first + (clockwise ? index[1] : index[2]));
        }
        return triangles.Count > start;
    }
}
