using System;
using System.Collections.Generic;

namespace KilnEngine;

/// <summary>
/// Copies of 2D physics shapes and their vertices, filled by colliders and bodies. The vertices are in the
/// space of the body the shapes move with; <see cref="LocalToWorldMatrix"/> takes them into the world.
/// </summary>
public class PhysicsShapeGroup2D
{
    // A group is filled again and again: its lists keep their room.
    readonly List<PhysicsShape2D> shapes;
    readonly List<Vector2> vertices;

    public PhysicsShapeGroup2D() : this(1, 8) { }

    public PhysicsShapeGroup2D(int shapeCapacity, int vertexCapacity)
    {
        if (shapeCapacity < 0 || shapeCapacity > 1_000_000 || vertexCapacity < 0 || vertexCapacity > 8_000_000)
            throw new ArgumentOutOfRangeException(nameof(shapeCapacity), $"Room for {shapeCapacity} shapes and {vertexCapacity} vertices cannot be made.");
        shapes = new List<PhysicsShape2D>(shapeCapacity);
        vertices = new List<Vector2>(vertexCapacity);
    }

    public int ShapeCount => shapes.Count;

    public int VertexCount => vertices.Count;

    public Matrix4 LocalToWorldMatrix { get; set; } = Matrix4.Identity;

    public void Clear()
    {
        shapes.Clear();
        vertices.Clear();
        LocalToWorldMatrix = Matrix4.Identity;
    }

    public PhysicsShape2D GetShape(int shapeIndex) => shapes[CheckShape(shapeIndex)];

    /// <summary>Replaces the list's content with the vertices of one shape; answers their number.</summary>
    public int GetShapeVertices(int shapeIndex, List<Vector2> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        PhysicsShape2D shape = shapes[CheckShape(shapeIndex)];
        results.Clear();
        for (int i = 0; i < shape.vertexCount; i++)
            results.Add(vertices[shape.vertexStartIndex + i]);
        return shape.vertexCount;
    }

    /// <summary>Adds a shape with its vertices; answers its index.</summary>
    internal int Add(PhysicsShapeType2D type, float radius, ReadOnlySpan<Vector2> points, Vector2? before = null, Vector2? after = null)
    {
        shapes.Add(new PhysicsShape2D
        {
            shapeType = type,
            radius = radius,
            vertexStartIndex = vertices.Count,
            vertexCount = points.Length,
            useAdjacentStart = before.HasValue,
            useAdjacentEnd = after.HasValue,
            adjacentStart = before ?? default,
            adjacentEnd = after ?? default,
        });
        foreach (Vector2 p in points)
            vertices.Add(p);
        return shapes.Count - 1;
    }

    int CheckShape(int index) => (uint)index < (uint)shapes.Count ? index
        : throw new ArgumentOutOfRangeException(nameof(index), index, $"The group has {shapes.Count} shapes.");
}
