using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Takes over the shapes of the other 2D colliders on its scene object whose composite operation is not None:
/// they then make no shapes of their own, and contacts and queries name the composite. The members are taken
/// in their composite order, each combined with what the members before it made: Merge adds its area,
/// Intersect keeps only what lies in both, Difference cuts its area away, and Flip does both at once, keeping
/// what lies in exactly one of the two. The rounded corners of a box survive Merge only.
/// </summary>
public class CompositeCollider2D : Collider2D
{
    readonly List<Collider2D> members = [];
    // Convex pieces in the composite's own space: the area so far, and the member being added.
    readonly List<Vector2[]> area = [], member = [], next = [];
    static readonly ShapeSink scratch = new();

    internal override void AddShapes(ShapeSink sink, Vector2 scale)
    {
        if (SceneObject is null)
            return;
        Gather();
        bool cuts = false;
        foreach (Collider2D c in members)
            cuts |= c.CompositeOperation != Collider2DCompositeOperation.Merge;
        if (!cuts)
        {
            // Merged shapes go in as they are, overlaps and rounding kept: together they cover the same area.
            foreach (Collider2D c in members)
                c.AddShapes(sink, scale);
            return;
        }
        area.Clear();
        foreach (Collider2D c in members)
        {
            member.Clear();
            Pieces(c, scale, member);
            Combine(c.CompositeOperation);
        }
        foreach (Vector2[] piece in area)
            sink.Polygon(piece);
    }

    /// <summary>The members, in their composite order; those of one order as they stand on the object.</summary>
    void Gather()
    {
        members.Clear();
        SceneObject!.GetComponents(members);
        for (int i = members.Count - 1; i >= 0; i--)
        {
            Collider2D c = members[i];
            if (c == this || !c.IsActiveAndEnabled || c.CompositeOperation == Collider2DCompositeOperation.None)
                members.RemoveAt(i);
        }
        for (int i = 1; i < members.Count; i++)
        {
            Collider2D c = members[i];
            int j = i - 1;
            for (; j >= 0 && members[j].CompositeOrder > c.CompositeOrder; j--)
                members[j + 1] = members[j];
            members[j + 1] = c;
        }
    }

    void Combine(Collider2DCompositeOperation operation)
    {
        next.Clear();
        switch (operation)
        {
            case Collider2DCompositeOperation.Merge:
                area.AddRange(member);
                return;
            case Collider2DCompositeOperation.Intersect:
                foreach (Vector2[] a in area)
                {
                    foreach (Vector2[] m in member)
                    {
                        if (ConvexClip.Intersect(a, m) is { } both)
                            next.Add(both);
                    }
                }
                break;
            case Collider2DCompositeOperation.Difference:
                ConvexClip.Subtract(area, member, next);
                break;
            case Collider2DCompositeOperation.Flip:
                ConvexClip.Subtract(area, member, next);
                ConvexClip.Subtract(member, area, next);
                break;
        }
        area.Clear();
        area.AddRange(next);
    }

    /// <summary>The convex pieces of a member's shapes, in the composite's own space.</summary>
    void Pieces(Collider2D c, Vector2 scale, List<Vector2[]> into)
    {
        scratch.Begin(c.Name, default, 0f, 0f);
        c.AddShapes(scratch, scale);
        scratch.PolygonCorners(into);
    }
}
