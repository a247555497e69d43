using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace KilnEngine;

/// <summary>
/// A 2D collider's shapes as the simulation holds them: its Fixtures on the body it moves with (its own still body
/// when it has no 2D body above it), copied out into shape groups, boxes and meshes, and tested against points. The
/// collider holds one.
/// </summary>
sealed class ColliderShapes2D(Collider2D collider)
{
    // The still body of a collider that has no 2D body above it.
    public Body? OwnBody;

    public readonly List<Fixture> Fixtures = [];

    /// <summary>Replaces the group's content with copies of <paramref name="count"/> shapes from <paramref name="first"/> on.</summary>
    public int GetShapes(PhysicsShapeGroup2D? group, int first, int count)
    {
        ArgumentNullException.ThrowIfNull(group);
        collider.RequireWorld().Flush();
        if (first < 0 || count < 0 || first > Fixtures.Count - count)
            throw new ArgumentOutOfRangeException(nameof(first), $"Shapes {first} … {first + count - 1} are not among the collider's {Fixtures.Count}.");
        group.Clear();
        if (Fixtures.Count > 0)
            group.LocalToWorldMatrix = BodyMatrix(Fixtures[0].Body);
        for (int i = first; i < first + count; i++)
            Copy(Fixtures[i].Shape, group);
        return count;
    }

    /// <summary>Adds copies of every shape of the collider to the group, leaving what it holds.</summary>
    public void AddShapesTo(PhysicsShapeGroup2D group)
    {
        foreach (Fixture f in Fixtures)
            Copy(f.Shape, group);
    }

    public static Matrix4 BodyMatrix(Body body)
    {
        AVector2 at = body.Position;
        return Matrix4.TRS(new Vector3(at.X, at.Y, 0f), Convert2D.ZRotation(body.Rotation * Convert2D.ToDegrees), Vector3.One);
    }

    void Copy(Shape shape, PhysicsShapeGroup2D group)
    {
        switch (shape)
        {
            case CircleShape circle:
                group.Add(PhysicsShapeType2D.Circle, circle.Radius, [Convert2D.K(circle.Position)]);
                break;
            case PolygonShape polygon:
                {
                    Span<Vector2> corners = stackalloc Vector2[polygon.Vertices.Count];
                    for (int i = 0; i < corners.Length; i++)
                        corners[i] = Convert2D.K(polygon.Vertices[i]);
                    group.Add(PhysicsShapeType2D.Polygon, RoundingOf(polygon), corners);
                    break;
                }
            case EdgeShape edge:
                group.Add(PhysicsShapeType2D.Edges, EdgeRadius(edge), [Convert2D.K(edge.Vertex1), Convert2D.K(edge.Vertex2)],
                    edge.HasVertex0 ? Convert2D.K(edge.Vertex0) : null, edge.HasVertex3 ? Convert2D.K(edge.Vertex3) : null);
                break;
            case ChainShape chain:
                {
                    var points = new Vector2[chain.Vertices.Count];
                    for (int i = 0; i < points.Length; i++)
                        points[i] = Convert2D.K(chain.Vertices[i]);
                    group.Add(PhysicsShapeType2D.Edges, EdgeRadius(chain), points, Adjacent(chain.PrevVertex, chain.Vertices[0]), Adjacent(chain.NextVertex, chain.Vertices[^1]));
                    break;
                }
        }
    }

    // A chain with no point beyond an end keeps the end itself there.
    static Vector2? Adjacent(AVector2 beyond, AVector2 end) => beyond == end || beyond == default ? null : Convert2D.K(beyond);

    // An unrounded polygon has the collider's skin as its radius; any other radius is its rounding.
    float EdgeRadius(Shape edges) => edges.Radius != collider.contactOffset ? edges.Radius : 0f;

    float RoundingOf(PolygonShape polygon) => polygon.Radius != collider.contactOffset ? polygon.Radius : 0f;

    /// <summary>
    /// Replaces the list's content with the box around each shape, in the space of the body the shapes move with
    /// or in the world, with or without their radii; answers the box around them all (a zero box for none).
    /// </summary>
    public Bounds GetShapeBounds(List<Bounds>? bounds, bool useRadii, bool useWorldSpace)
    {
        ArgumentNullException.ThrowIfNull(bounds);
        collider.RequireWorld().Flush();
        bounds.Clear();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Fixture f in Fixtures)
        {
            ATransform xf = useWorldSpace ? f.Body.GetTransform() : ATransform.Identity;
            float lowX = float.MaxValue, lowY = float.MaxValue, highX = float.MinValue, highY = float.MinValue;
            Shape shape = f.Shape;
            float radius = !useRadii ? 0f : shape is PolygonShape polygon ? RoundingOf(polygon) : shape is CircleShape ? shape.Radius : EdgeRadius(shape);
            void Take(AVector2 local)
            {
                AVector2 p = ATransform.Multiply(ref local, ref xf);
                lowX = MathF.Min(lowX, p.X - radius);
                lowY = MathF.Min(lowY, p.Y - radius);
                highX = MathF.Max(highX, p.X + radius);
                highY = MathF.Max(highY, p.Y + radius);
            }
            switch (shape)
            {
                case CircleShape circle: Take(circle.Position); break;
                case PolygonShape p: foreach (AVector2 v in p.Vertices) Take(v); break;
                case EdgeShape edge: Take(edge.Vertex1); Take(edge.Vertex2); break;
                case ChainShape chain: foreach (AVector2 v in chain.Vertices) Take(v); break;
            }
            if (lowX > highX)
                continue;
            bounds.Add(Collider2D.Box(lowX, lowY, highX, highY));
            minX = MathF.Min(minX, lowX);
            minY = MathF.Min(minY, lowY);
            maxX = MathF.Max(maxX, highX);
            maxY = MathF.Max(maxY, highY);
        }
        return bounds.Count == 0 ? default : Collider2D.Box(minX, minY, maxX, maxY);
    }

    /// <summary>
    /// A new mesh of the collider's shapes, in the space of the body they move with, moved by the body's position
    /// and turned by its rotation when asked. Polygons are cut into a fan of triangles from their first corner, or
    /// Delaunay-wise; circles are polygons of 32 corners; edge chains cover their thickness, none without it.
    /// </summary>
    public Mesh CreateMesh(bool useBodyPosition, bool useBodyRotation, bool useDelaunay)
    {
        collider.RequireWorld().Flush();
        var positions = new List<Vector3>();
        var triangles = new List<int>();
        var corners = new List<Vector2>();
        foreach (Fixture f in Fixtures)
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
                    Collider2D.AddPolygon(corners, useDelaunay, at, degrees, positions, triangles);
                    break;
                case CircleShape circle:
                    corners.Clear();
                    for (int i = 0; i < Collider2D.CircleCorners; i++)
                    {
                        (float s, float c) = MathF.SinCos(2f * MathF.PI * i / Collider2D.CircleCorners);
                        corners.Add(Convert2D.K(circle.Position) + new Vector2(c, s) * circle.Radius);
                    }
                    Collider2D.AddPolygon(corners, false, at, degrees, positions, triangles);
                    break;
                case EdgeShape edge:
                    Collider2D.AddSegment(Convert2D.K(edge.Vertex1), Convert2D.K(edge.Vertex2), EdgeRadius(edge), at, degrees, positions, triangles);
                    break;
                case ChainShape chain:
                    for (int i = 0; i + 1 < chain.Vertices.Count; i++)
                        Collider2D.AddSegment(Convert2D.K(chain.Vertices[i]), Convert2D.K(chain.Vertices[i + 1]), EdgeRadius(chain), at, degrees, positions, triangles);
                    break;
            }
        }
        var mesh = new Mesh { Name = collider.Name };
        mesh.SetVertices(positions);
        mesh.SetTriangles(triangles, 0);
        return mesh;
    }

    /// <summary>Adds the triangles of a Delaunay cut of the corners; false (adding nothing) when it cannot be made.</summary>
    public static bool DelaunayTriangles(List<Vector2> corners, int first, List<int> triangles)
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
                index[k] = Collider2D.Nearest(corners, Convert2D.K(piece[k]));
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

    /// <summary>Whether the world point lies inside one of the collider's shapes (never for an edge).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var p = Convert2D.A(Convert2D.Finite(point, "point"));
        if (!collider.IsInWorld())
            return false;
        PhysicsQueries2D w = collider.RequireWorld().Queries;
        foreach (var f in Fixtures)
        {
            if (f.TestPoint(ref p))
                return true;
        }
        _ = w;
        return false;
    }

    /// <summary>The box around the collider's shapes in the world; a zero box for a collider with none.</summary>
    public Bounds Bounds
    {
        get
        {
            if (collider.world is not { } world || Fixtures.Count == 0)
                return default;
            world.Flush();
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var f in Fixtures)
            {
                var xf = f.Body.GetTransform();
                for (int child = 0; child < f.Shape.ChildCount; child++)
                {
                    f.Shape.ComputeAABB(out var box, ref xf, child);
                    minX = System.MathF.Min(minX, box.LowerBound.X);
                    minY = System.MathF.Min(minY, box.LowerBound.Y);
                    maxX = System.MathF.Max(maxX, box.UpperBound.X);
                    maxY = System.MathF.Max(maxY, box.UpperBound.Y);
                }
            }
            float z = collider.Depth;
            return new Bounds { center = new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, z), extents = new Vector3((maxX - minX) / 2f, (maxY - minY) / 2f, 0f) };
        }
    }

    /// <summary>
    /// Changes whenever the collider's shapes change: their number, kinds, radii and corners. It is the CRC-32 of
    /// those numbers, so the same shapes give the same hash in every run.
    /// </summary>
    public uint ShapeHash()
    {
        collider.RequireWorld();
        uint crc = 0xFFFFFFFFu;
        Span<float> numbers = stackalloc float[2];
        foreach (var f in Fixtures)
        {
            numbers[0] = (int)f.Shape.ShapeType;
            numbers[1] = f.Shape.Radius;
            crc = Crc32.Append(crc, System.Runtime.InteropServices.MemoryMarshal.AsBytes(numbers));
            if (f.Shape is nkast.Aether.Physics2D.Collision.Shapes.PolygonShape polygon)
            {
                foreach (var v in polygon.Vertices)
                {
                    numbers[0] = v.X;
                    numbers[1] = v.Y;
                    crc = Crc32.Append(crc, System.Runtime.InteropServices.MemoryMarshal.AsBytes(numbers));
                }
            }
        }
        return ~crc;
    }
}
