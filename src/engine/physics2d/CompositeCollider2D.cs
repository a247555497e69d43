using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Takes over the shapes of the other 2D colliders on its scene object whose composite operation is not None:
/// they then make no shapes of their own, and contacts and queries name the composite. Overlapping members
/// merge in effect, since the composite's pieces act as one collider; the operations other than Merge are
/// stored and act as Merge.
/// </summary>
public class CompositeCollider2D : Collider2D
{
    readonly List<Collider2D> members = [];

    internal override void AddShapes(ShapeSink sink, Vector2 scale)
    {
        if (SceneObject is null)
            return;
        members.Clear();
        SceneObject.GetComponents(members);
        foreach (Collider2D member in members)
        {
            if (member != this && member.IsActiveAndEnabled && member.CompositeOperation != Collider2DCompositeOperation.None)
                member.AddShapes(sink, scale);
        }
    }
}
