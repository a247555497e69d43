using System.Collections.Generic;

namespace KilnEngine;

public partial class Collider2D
{
    /// <summary>Whether the world point lies inside one of the collider's shapes (never for an edge).</summary>
    public bool OverlapPoint(Vector2 point)
    {
        var p = Convert2D.A(Convert2D.Finite(point, "point"));
        if (!IsInWorld())
            return false;
        PhysicsQueries2D w = RequireWorld().Queries;
        foreach (var f in fixtures)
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
            if (world is null || fixtures.Count == 0)
                return default;
            world.Flush();
            float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
            foreach (var f in fixtures)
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
            float z = Depth;
            return new Bounds { center = new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, z), extents = new Vector3((maxX - minX) / 2f, (maxY - minY) / 2f, 0f) };
        }
    }

    /// <summary>Changes whenever the collider's shapes change: their number, kinds and corners.</summary>
    public uint GetShapeHash()
    {
        RequireWorld();
        var hash = new System.HashCode();
        foreach (var f in fixtures)
        {
            hash.Add(f.Shape.ShapeType);
            hash.Add(f.Shape.Radius);
            if (f.Shape is nkast.Aether.Physics2D.Collision.Shapes.PolygonShape polygon)
            {
                foreach (var v in polygon.Vertices)
                    hash.Add(v);
            }
        }
        return (uint)hash.ToHashCode();
    }
}
