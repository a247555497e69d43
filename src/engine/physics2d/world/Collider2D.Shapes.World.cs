/*
 * Copies a collider's shapes out of the simulation, either into a shape group or as axis-aligned
 * boxes. GetShapes and GetShapeBounds flush the world before reading the fixtures, then replace
 * what the caller passed in. GetShapes and AddShapesTo send each shape through Copy, which writes
 * its points in body space, and BodyMatrix gives the matrix that takes them to the world. Both the
 * copies and the boxes get their radii through RoundingOf and EdgeRadius, which report a radius
 * equal to contactOffset as zero.
 */
using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;
using ATransform = nkast.Aether.Physics2D.Common.Transform;

namespace KilnEngine;

public partial class Collider2D
{
    /// <summary>Replaces the group's content with copies of <paramref name="count"/> shapes from <paramref name="first"/> on.</summary>
    public int GetShapes(PhysicsShapeGroup2D? group, int first, int count)
    {
        ArgumentNullException.ThrowIfNull(group);
        RequireWorld().Flush();
        // Subtracting count keeps the test from overflowing, as first + count could. With 3
        // shapes, first 1 and count 2 pass (1 > 1 is false), while first 2 and count 2 throw (2 >
        // 1). It runs before Clear, so a refused call leaves the group as it was.
        if (first < 0 || count < 0 || first > fixtures.Count - count)
            throw new ArgumentOutOfRangeException(nameof(first), $"Shapes {first} … {first + count - 1} are not among the collider's {fixtures.Count}.");
        group.Clear();
        if (fixtures.Count > 0)
            group.LocalToWorldMatrix = BodyMatrix(fixtures[0].Body);
        for (int i = first; i < first + count; i++)
            Copy(fixtures[i].Shape, group);
        return count;
    }

    /// <summary>Adds copies of every shape of the collider to the group, leaving what it holds.</summary>
    internal void AddShapesTo(PhysicsShapeGroup2D group)
    {
        // Neither flushes the world nor sets the group's matrix, unlike GetShapes: the fixtures
        // are copied as they stand.
        foreach (Fixture f in fixtures)
            Copy(f.Shape, group);
    }

    internal static Matrix4 BodyMatrix(Body body)
    {
        AVector2 at = body.Position;
        // The simulation's rotation is in radians, so it is converted to degrees first. The scale
        // of one leaves lengths and radii unchanged.
        return Matrix4.TRS(new Vector3(at.X, at.Y, 0f), Convert2D.ZRotation(body.Rotation * Convert2D.ToDegrees), Vector3.One);
    }

    /// <summary>
    /// A shape of a kind not listed here adds nothing to the group.
    /// </summary>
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
    float EdgeRadius(Shape edges) => edges.Radius != contactOffset ? edges.Radius : 0f;

    /// <summary>
    /// The comparison is exact: with a contactOffset of 0.01, a radius of 0.01 gives 0 and one of
    /// 0.25 gives 0.25.
    /// </summary>
    float RoundingOf(PolygonShape polygon) => polygon.Radius != contactOffset ? polygon.Radius : 0f;

    /// <summary>
    /// Replaces the list's content with the box around each shape, in the space of the body the shapes move with
    /// or in the world, with or without their radii; answers the box around them all (a zero box for none).
    /// </summary>
    public Bounds GetShapeBounds(List<Bounds>? bounds, bool useRadii, bool useWorldSpace)
    {
        ArgumentNullException.ThrowIfNull(bounds);
        RequireWorld().Flush();
        bounds.Clear();
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Fixture f in fixtures)
        {
            ATransform xf = useWorldSpace ? f.Body.GetTransform() : ATransform.Identity;
            float lowX = float.MaxValue, lowY = float.MaxValue, highX = float.MinValue, highY = float.MinValue;
            Shape shape = f.Shape;
            // A circle's radius is its size, not a rounding, so it is never compared with
            // contactOffset. Without radii a circle's box shrinks to its centre point.
            float radius = !useRadii ? 0f : shape is PolygonShape polygon ? RoundingOf(polygon) : shape is CircleShape ? shape.Radius : EdgeRadius(shape);
            void Take(AVector2 local)
            {
                // The radius is added after the transform because turning does not change it. For
                // a body at (5, 0) turned 90 degrees, the local point (1, 0) lands on (5, 1), and
                // a radius of 0.5 gives the box (4.5, 0.5) to (5.5, 1.5).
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
            // Still inverted means no point was taken. Such a shape gets no box, so the list can
            // be shorter than the fixtures.
            if (lowX > highX)
                continue;
            bounds.Add(Box(lowX, lowY, highX, highY));
            minX = MathF.Min(minX, lowX);
            minY = MathF.Min(minY, lowY);
            maxX = MathF.Max(maxX, highX);
            maxY = MathF.Max(maxY, highY);
        }
        return bounds.Count == 0 ? default : Box(minX, minY, maxX, maxY);
    }
}
