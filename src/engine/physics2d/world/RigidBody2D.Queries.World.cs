using System.Collections.Generic;

namespace KilnEngine;

public partial class RigidBody2D
{
    /// <summary>Replaces the group's content with copies of the shapes of every collider that moves with the body; answers their number.</summary>
    public int GetShapes(PhysicsShapeGroup2D? group)
    {
        System.ArgumentNullException.ThrowIfNull(group);
        PhysicsWorld2D w = RequireWorld();
        w.Flush();
        group.Clear();
        group.LocalToWorldMatrix = ColliderShapes2D.BodyMatrix(body!);
        foreach (Collider2D c in w.Colliders)
        {
            if (c.attachedBody == this)
                c.AddShapesTo(group);
        }
        return group.ShapeCount;
    }
}
