using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// A 2D collider shaped by one or more closed polygon paths, each of any shape that does not cross itself:
/// a concave path is split into convex pieces. A path that cannot make a shape is left out with a log line.
/// </summary>
public class PolygonCollider2D : Collider2D
{
    [Stored] List<Vector2[]> paths = [[new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)]];
    [Stored] bool useDelaunayMesh;
    [Stored] bool autoTiling;

    /// <summary>Whether a mesh made of the collider cuts its polygons Delaunay-wise instead of into fans.</summary>
    public bool UseDelaunayMesh
    {
        get => useDelaunayMesh;
        set => useDelaunayMesh = value;
    }

    /// <summary>Whether the paths are taken from the sliced or tiled sprite drawn on its object.</summary>
    public bool AutoTiling
    {
        get => autoTiling;
        set
        {
            autoTiling = value;
            Changed();
        }
    }

    internal override bool FollowsTiling => autoTiling;

    // One path for each of the sprite's physics shapes, each point where the drawing puts that point of the sprite.
    internal override void TakeTiling(Sprite sprite, Vector2 drawn)
    {
        var shapes = new List<Vector2[]>();
        var points = new List<Vector2>();
        for (int i = 0; i < sprite.PhysicsShapeCount; i++)
        {
            sprite.GetPhysicsShape(i, points);
            shapes.Add(Stretched(sprite, points, drawn));
        }
        if (shapes.Count == 0)
        {
            float x0 = -sprite.Pivot.x / sprite.PixelsPerUnit, y0 = -sprite.Pivot.y / sprite.PixelsPerUnit;
            float x1 = x0 + sprite.Size.x, y1 = y0 + sprite.Size.y;
            points.Clear();
            points.AddRange([new(x0, y0), new(x1, y0), new(x1, y1), new(x0, y1)]);
            shapes.Add(Stretched(sprite, points, drawn));
        }
        paths = shapes;
    }

    static Vector2[] Stretched(Sprite sprite, List<Vector2> points, Vector2 drawn)
    {
        var path = new Vector2[points.Count];
        for (int i = 0; i < path.Length; i++)
            path[i] = SpriteGeometry.Stretched(sprite, points[i], drawn);
        return path;
    }

    /// <summary>The points of the first path, as a new array; setting them makes the collider one path.</summary>
    public Vector2[] Points
    {
        get => paths.Count > 0 ? [.. paths[0]] : [];
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            var path = Checked(value);
            paths = [path];
            Changed();
        }
    }

    /// <summary>Adding paths gives them no points; removing drops the last ones.</summary>
    public int PathCount
    {
        get => paths.Count;
        set
        {
            if (value < 0 || value > 100_000)
                throw new ArgumentOutOfRangeException(nameof(PathCount), value, "A path count must lie in 0 … 100000.");
            while (paths.Count > value)
                paths.RemoveAt(paths.Count - 1);
            while (paths.Count < value)
                paths.Add([]);
            Changed();
        }
    }

    public int TotalPointCount
    {
        get
        {
            int total = 0;
            foreach (Vector2[] path in paths)
                total += path.Length;
            return total;
        }
    }

    public Vector2[] GetPath(int index) => [.. paths[CheckIndex(index)]];

    public void SetPath(int index, IReadOnlyList<Vector2> points)
    {
        ArgumentNullException.ThrowIfNull(points);
        paths[CheckIndex(index)] = Checked(points);
        Changed();
    }

    public int GetPath(int index, List<Vector2> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        Vector2[] path = paths[CheckIndex(index)];
        results.Clear();
        results.AddRange(path);
        return path.Length;
    }

    /// <summary>One path: a regular polygon of <paramref name="sides"/> corners on the unit circle, scaled, then offset.</summary>
    public void CreatePrimitive(int sides) => CreatePrimitive(sides, new Vector2(1f, 1f), default);

    public void CreatePrimitive(int sides, Vector2 scale) => CreatePrimitive(sides, scale, default);

    public void CreatePrimitive(int sides, Vector2 scale, Vector2 offset)
    {
        if (sides < 3 || sides > 100_000)
            throw new ArgumentOutOfRangeException(nameof(sides), sides, "A regular polygon needs 3 to 100000 sides.");
        Convert2D.Finite(scale, "scale");
        Convert2D.Finite(offset, "offset");
        var path = new Vector2[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = MathF.PI / 2f + 2f * MathF.PI * i / sides;
            path[i] = new Vector2(MathF.Cos(a) * scale.x + offset.x, MathF.Sin(a) * scale.y + offset.y);
        }
        paths = [path];
        Changed();
    }

    int CheckIndex(int index) => (uint)index < (uint)paths.Count ? index
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"The collider has {paths.Count} paths.");

    static Vector2[] Checked(IReadOnlyList<Vector2> points)
    {
        var path = new Vector2[points.Count];
        for (int i = 0; i < path.Length; i++)
        {
            if (!Convert2D.IsFinite(points[i]))
                throw new ArgumentException($"Point {i} of the path, {points[i]}, is not finite.", nameof(points));
            path[i] = points[i];
        }
        return path;
    }

    internal override void AddShapes(ShapeSink sink, Vector2 scale)
    {
        int longest = 0;
        foreach (Vector2[] path in paths)
            longest = Math.Max(longest, path.Length);
        Span<Vector2> buffer = longest <= 64 ? stackalloc Vector2[64] : new Vector2[longest];
        foreach (Vector2[] path in paths)
        {
            // An empty path is a place kept for points to come, not faulty geometry.
            if (path.Length == 0)
                continue;
            Span<Vector2> scaled = buffer[..path.Length];
            for (int i = 0; i < path.Length; i++)
                scaled[i] = new Vector2((path[i].x + Offset.x) * scale.x, (path[i].y + Offset.y) * scale.y);
            sink.Polygon(scaled);
        }
    }
}
