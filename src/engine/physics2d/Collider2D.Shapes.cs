using System;
using System.Collections.Generic;

namespace KilnEngine;

// The collider's simulation shapes handed out: copied into a shape group, or as boxes.
public partial class Collider2D
{
    /// <summary>Replaces the group's content with copies of all the collider's shapes; answers their number.</summary>
    public int GetShapes(PhysicsShapeGroup2D? group) => GetShapes(group, 0, ShapeCount);

    static Bounds Box(float minX, float minY, float maxX, float maxY) =>
        new() { center = new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, 0f), extents = new Vector3((maxX - minX) / 2f, (maxY - minY) / 2f, 0f) };
}
