using System;
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Common;
using nkast.Aether.Physics2D.Common.Decomposition;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace KilnEngine;

/// <summary>
/// Collects the simulation shapes of one collider, placed in its body's space. Geometry that cannot make a
/// shape (too few points, no area, crossing itself, not finite) is left out with a log line and marks the
/// collider's error state; it never reaches the simulation.
/// </summary>
sealed class ShapeSink
{
    // Below this area (square world units) a polygon is a line and makes no shape.
    const float MinimumArea = 1e-6f;

    readonly List<Shape> shapes = [];
    Vector2 position;
    float angle;
    float density;
    float skin = nkast.Aether.Physics2D.Settings.PolygonRadius;
    string owner = "";

    public int Refused { get; private set; }
    public int Count => shapes.Count;
    public IReadOnlyList<Shape> Shapes => shapes;

    /// <summary>Adds the corners of each polygon collected, in the collider's body's space.</summary>
    public void PolygonCorners(List<Vector2[]> into)
    {
        foreach (Shape shape in shapes)
        {
            if (shape is not PolygonShape polygon)
                continue;
            var corners = new Vector2[polygon.Vertices.Count];
            for (int i = 0; i < corners.Length; i++)
                corners[i] = Convert2D.K(polygon.Vertices[i]);
            into.Add(corners);
        }
    }

    /// <summary>Starts a collider whose own space lies at <paramref name="at"/>, turned by <paramref name="degrees"/>, in its body's space.</summary>
    public void Begin(string name, Vector2 at, float degrees, float shapeDensity, float contactOffset = nkast.Aether.Physics2D.Settings.PolygonRadius)
    {
        skin = contactOffset;
        shapes.Clear();
        Refused = 0;
        owner = name;
        position = at;
        angle = degrees;
        density = shapeDensity;
    }

    AVector2 Place(Vector2 p) => Convert2D.A(Convert2D.Rotate(p, angle) + position);

    public void Refuse(string why)
    {
        Refused++;
        Log.Warning($"2D collider '{owner}': {why}; that geometry is left out.");
    }

    public void Circle(Vector2 centre, float radius)
    {
        if (!Convert2D.IsFinite(centre) || !(radius > 0f) || !float.IsFinite(radius))
        {
            Refuse($"a circle of radius {radius} at {centre} is not a shape");
            return;
        }
        shapes.Add(new CircleShape(radius, density) { Position = Place(centre) });
    }

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>, its corners rounded by <paramref name="radius"/>.</summary>
    public void Box(Vector2 centre, Vector2 size, float radius)
    {
        if (!Convert2D.IsFinite(centre) || !Convert2D.IsFinite(size) || !(size.x > 0f && size.y > 0f) || !(radius >= 0f) || !float.IsFinite(radius))
        {
            Refuse($"a box of size {size} at {centre} is not a shape");
            return;
        }
        float hx = size.x / 2f, hy = size.y / 2f;
        Span<Vector2> corners = [new(centre.x - hx, centre.y - hy), new(centre.x + hx, centre.y - hy), new(centre.x + hx, centre.y + hy), new(centre.x - hx, centre.y + hy)];
        AddConvex(corners, radius);
    }

    /// <summary>One closed path of any shape; a concave one is split into convex pieces of at most 8 corners.</summary>
    public void Polygon(ReadOnlySpan<Vector2> path)
    {
        if (path.Length < 3)
        {
            Refuse($"a path of {path.Length} points has no area (3 are needed)");
            return;
        }
        var vertices = new Vertices(path.Length);
        foreach (Vector2 p in path)
        {
            if (!Convert2D.IsFinite(p))
            {
                Refuse($"a path has the point {p}, which is not finite");
                return;
            }
            vertices.Add(Convert2D.A(p));
        }
        if (MathF.Abs(vertices.GetSignedArea()) < MinimumArea)
        {
            Refuse("a path has no area");
            return;
        }
        if (!vertices.IsSimple())
        {
            Refuse("a path crosses itself");
            return;
        }
        vertices.ForceCounterClockWise();
        if (vertices.Count <= nkast.Aether.Physics2D.Settings.MaxPolygonVertices && vertices.IsConvex())
        {
            AddConvex(vertices);
            return;
        }
        List<Vertices> pieces;
        try
        {
            pieces = Triangulate.ConvexPartition(vertices, TriangulationAlgorithm.Earclip, true, 0.001f, false);
        }
        catch (Exception failure)
        {
            Refuse($"a path could not be split into convex pieces ({failure.Message})");
            return;
        }
        foreach (Vertices piece in pieces)
        {
            if (piece.Count >= 3 && MathF.Abs(piece.GetSignedArea()) >= MinimumArea)
                AddConvex(piece);
        }
    }

    void AddConvex(Vertices local)
    {
        Span<Vector2> points = local.Count <= 16 ? stackalloc Vector2[local.Count] : new Vector2[local.Count];
        for (int i = 0; i < local.Count; i++)
            points[i] = Convert2D.K(local[i]);
        AddConvex(points, 0f);
    }

    void AddConvex(ReadOnlySpan<Vector2> points, float radius)
    {
        var placed = new Vertices(points.Length);
        foreach (Vector2 p in points)
            placed.Add(Place(p));
        // The radius of a polygon is the skin within which contacts begin; rounded corners take its place.
        var polygon = new PolygonShape(placed, density) { Radius = radius > 0f ? radius : skin };
        shapes.Add(polygon);
    }

    /// <summary>An open chain of segments, thickened by <paramref name="radius"/>; adjacent points smooth its ends.</summary>
    public void Chain(ReadOnlySpan<Vector2> points, float radius, Vector2? before, Vector2? after)
    {
        if (points.Length < 2)
        {
            Refuse($"an edge chain of {points.Length} points has no segment (2 are needed)");
            return;
        }
        var placed = new Vertices(points.Length);
        foreach (Vector2 p in points)
        {
            if (!Convert2D.IsFinite(p))
            {
                Refuse($"an edge chain has the point {p}, which is not finite");
                return;
            }
            AVector2 at = Place(p);
            // Two equal points in a row make a segment of no length, which the simulation cannot use.
            if (placed.Count > 0 && (Convert2D.K(placed[^1]) - Convert2D.K(at)).SqrMagnitude < 1e-10f)
                continue;
            placed.Add(at);
        }
        if (placed.Count < 2)
        {
            Refuse("an edge chain has all its points in one place");
            return;
        }
        Shape shape;
        if (placed.Count == 2)
        {
            var edge = new EdgeShape(placed[0], placed[1]);
            if (before is { } b && Convert2D.IsFinite(b))
            {
                edge.HasVertex0 = true;
                edge.Vertex0 = Place(b);
            }
            if (after is { } a && Convert2D.IsFinite(a))
            {
                edge.HasVertex3 = true;
                edge.Vertex3 = Place(a);
            }
            shape = edge;
        }
        else
        {
            var chain = new ChainShape(placed, false);
            if (before is { } b && Convert2D.IsFinite(b))
                chain.PrevVertex = Place(b);
            if (after is { } a && Convert2D.IsFinite(a))
                chain.NextVertex = Place(a);
            shape = chain;
        }
        shape.Radius = radius > 0f && float.IsFinite(radius) ? radius : skin;
        shape.Density = 0f;
        shapes.Add(shape);
    }
}
