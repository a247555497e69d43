using System;
using System.Collections.Generic;

namespace KilnEngine;

// The collider's simulation shapes handed out: copied into a shape group, or as boxes.
public partial class Collider2D
{
    /// <summary>Replaces the group's content with copies of all the collider's shapes; answers their number.</summary>
    public int GetShapes(PhysicsShapeGroup2D? group) => GetShapes(group, 0, ShapeCount);

    internal static Bounds Box(float minX, float minY, float maxX, float maxY) =>
        new() { center = new Vector3((minX + maxX) / 2f, (minY + maxY) / 2f, 0f), extents = new Vector3((maxX - minX) / 2f, (maxY - minY) / 2f, 0f) };

    /// <summary>Replaces the group's content with copies of <paramref name="count"/> shapes from <paramref name="first"/> on.</summary>
    public int GetShapes(PhysicsShapeGroup2D? group, int first, int count) => shapes.GetShapes(group, first, count);

    /// <summary>Adds copies of every shape of the collider to the group, leaving what it holds.</summary>
    internal void AddShapesTo(PhysicsShapeGroup2D group) => shapes.AddShapesTo(group);

    /// <summary>
    /// Replaces the list's content with the box around each shape, in the space of the body the shapes move with
    /// or in the world, with or without their radii; answers the box around them all (a zero box for none).
    /// </summary>
    public Bounds GetShapeBounds(List<Bounds>? bounds, bool useRadii, bool useWorldSpace) => shapes.GetShapeBounds(bounds, useRadii, useWorldSpace);
}
