/*
 * Has a member collider write its shapes into the scratch collector, then copies each polygon's
 * corners into the caller's list.
 */
using System.Collections.Generic;
using nkast.Aether.Physics2D.Collision.Shapes;

namespace KilnEngine;

public partial class CompositeCollider2D
{
    /// <summary>The convex pieces of a member's shapes, in the composite's own space.</summary>
    void Pieces(Collider2D c, Vector2 scale, List<Vector2[]> into)
    {
        scratch.Begin(c.Name, default, 0f, 0f);
        c.AddShapes(scratch, scale);
        foreach (Shape shape in scratch.Shapes)
        {
            // Circles, edges and other non-polygon shapes add nothing here.
            if (shape is not PolygonShape polygon)
                continue;
            var corners = new Vector2[polygon.Vertices.Count];
            for (int i = 0; i < corners.Length; i++)
                corners[i] = Convert2D.K(polygon.Vertices[i]);
            // The list is never cleared, so pieces of several members can gather in it.
            into.Add(corners);
        }
    }
}
