using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A 2D collider made of an open chain of line segments, optionally thickened by a radius. The adjacent points,
/// when used, stand for the segments beyond either end, so that a body slides over the joint without catching.
/// </summary>
public class EdgeCollider2D : Collider2D
{
    [Stored] List<Vector2> points = [new(-0.5f, 0f), new(0.5f, 0f)];
    [Stored] float edgeRadius;
    [Stored] bool useAdjacentStartPoint;
    [Stored] bool useAdjacentEndPoint;
    [Stored] Vector2 adjacentStartPoint;
    [Stored] Vector2 adjacentEndPoint;

    public float EdgeRadius
    {
        get => edgeRadius;
        set
        {
            if (!float.IsFinite(value) || value < 0f)
                throw new ArgumentOutOfRangeException(nameof(EdgeRadius), value, "An edge radius must be a finite number of 0 or more.");
            edgeRadius = value;
            Changed();
        }
    }

    public int EdgeCount => Math.Max(0, points.Count - 1);

    public int PointCount => points.Count;

    /// <summary>A copy of the points, in the collider's own space.</summary>
    public Vector2[] Points
    {
        get => [.. points];
        set => SetPoints(value ?? throw new ArgumentNullException(nameof(Points)));
    }

    public bool UseAdjacentStartPoint
    {
        get => useAdjacentStartPoint;
        set
        {
            useAdjacentStartPoint = value;
            Changed();
        }
    }

    public bool UseAdjacentEndPoint
    {
        get => useAdjacentEndPoint;
        set
        {
            useAdjacentEndPoint = value;
            Changed();
        }
    }

    public Vector2 AdjacentStartPoint
    {
        get => adjacentStartPoint;
        set
        {
            adjacentStartPoint = Convert2D.Finite(value, "adjacent start point");
            Changed();
        }
    }

    public Vector2 AdjacentEndPoint
    {
        get => adjacentEndPoint;
        set
        {
            adjacentEndPoint = Convert2D.Finite(value, "adjacent end point");
            Changed();
        }
    }

    /// <summary>Back to one segment from (-0.5, 0) to (0.5, 0).</summary>
    public void Reset()
    {
        points = [new(-0.5f, 0f), new(0.5f, 0f)];
        Changed();
    }

    /// <summary>Copies the points into <paramref name="results"/>, replacing what it held.</summary>
    public int GetPoints(List<Vector2> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        results.AddRange(points);
        return points.Count;
    }

    /// <summary>Takes the points when there are at least 2, all finite; otherwise keeps the old ones and answers false.</summary>
    public bool SetPoints(IReadOnlyList<Vector2> newPoints)
    {
        ArgumentNullException.ThrowIfNull(newPoints);
        if (newPoints.Count < 2)
        {
            Log.Warning($"2D edge collider '{Name}': {newPoints.Count} points make no segment; the points stay as they were.");
            return false;
        }
        for (int i = 0; i < newPoints.Count; i++)
        {
            if (!Convert2D.IsFinite(newPoints[i]))
                throw new ArgumentException($"Point {i} of the edge, {newPoints[i]}, is not finite.", nameof(newPoints));
        }
        points = [.. newPoints];
        Changed();
        return true;
    }

    internal override void AddShapes(ShapeSink sink, Vector2 scale)
    {
        Span<Vector2> scaled = points.Count <= 64 ? stackalloc Vector2[points.Count] : new Vector2[points.Count];
        for (int i = 0; i < points.Count; i++)
            scaled[i] = Scale(points[i], scale);
        sink.Chain(scaled, edgeRadius,
            useAdjacentStartPoint ? Scale(adjacentStartPoint, scale) : null,
            useAdjacentEndPoint ? Scale(adjacentEndPoint, scale) : null);
    }

    Vector2 Scale(Vector2 p, Vector2 scale) => new((p.x + Offset.x) * scale.x, (p.y + Offset.y) * scale.y);
}
