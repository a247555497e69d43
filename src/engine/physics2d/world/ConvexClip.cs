using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Cuts convex polygons (corners counter-clockwise) by one another. A cut keeps what lies on one side of each
/// edge of the other polygon in turn; pieces thinner than <see cref="MinimumArea"/> are dropped.
/// </summary>
static class ConvexClip
{
    // Square world units: what is left after a cut along a shared edge.
    const float MinimumArea = 1e-5f;

    /// <summary>What lies in both; null when that is no area.</summary>
    public static Vector2[]? Intersect(Vector2[] a, Vector2[] b)
    {
        Vector2[]? inside = a;
        for (int i = 0; i < b.Length && inside is not null; i++)
            inside = Cut(inside, b[i], b[(i + 1) % b.Length], keepLeft: true);
        return inside;
    }

    /// <summary>Adds the pieces of <paramref name="a"/> that lie outside <paramref name="b"/>: at most one for each edge of b.</summary>
    public static void Subtract(Vector2[] a, Vector2[] b, List<Vector2[]> results)
    {
        Vector2[]? rest = a;
        for (int i = 0; i < b.Length && rest is not null; i++)
        {
            Vector2 from = b[i], to = b[(i + 1) % b.Length];
            if (Cut(rest, from, to, keepLeft: false) is { } outside)
                results.Add(outside);
            rest = Cut(rest, from, to, keepLeft: true);
        }
        // Whatever is still left lies inside b, and is gone.
    }

    /// <summary>Adds the pieces of the area of <paramref name="a"/> outside every piece of <paramref name="b"/>.</summary>
    public static void Subtract(List<Vector2[]> a, List<Vector2[]> b, List<Vector2[]> results)
    {
        var current = new List<Vector2[]>();
        var cut = new List<Vector2[]>();
        foreach (Vector2[] piece in a)
        {
            current.Clear();
            current.Add(piece);
            foreach (Vector2[] hole in b)
            {
                cut.Clear();
                foreach (Vector2[] c in current)
                    Subtract(c, hole, cut);
                (current, cut) = (cut, current);
                if (current.Count == 0)
                    break;
            }
            results.AddRange(current);
        }
    }

    /// <summary>The part of a convex polygon left of the line from <paramref name="from"/> to <paramref name="to"/> (or right of it); null when that is no area.</summary>
    static Vector2[]? Cut(Vector2[] polygon, Vector2 from, Vector2 to, bool keepLeft)
    {
        Span<Vector2> kept = polygon.Length <= 30 ? stackalloc Vector2[polygon.Length + 2] : new Vector2[polygon.Length + 2];
        int count = 0, dropped = 0;
        Vector2 line = to - from;
        float Side(Vector2 p)
        {
            float s = line.x * (p.y - from.y) - line.y * (p.x - from.x);
            return keepLeft ? s : -s;
        }
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 p = polygon[i], q = polygon[(i + 1) % polygon.Length];
            float sp = Side(p), sq = Side(q);
            if (sp >= 0f)
                kept[count++] = p;
            else
                dropped++;
            if ((sp > 0f && sq < 0f) || (sp < 0f && sq > 0f))
                kept[count++] = p + (q - p) * (sp / (sp - sq));
        }
        if (dropped == 0)
            return polygon;
        if (count < 3)
            return null;
        var result = kept[..count].ToArray();
        return MathF.Abs(Area(result)) < MinimumArea ? null : result;
    }

    static float Area(ReadOnlySpan<Vector2> polygon)
    {
        float twice = 0f;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 p = polygon[i], q = polygon[(i + 1) % polygon.Length];
            twice += p.x * q.y - q.x * p.y;
        }
        return twice / 2f;
    }
}
