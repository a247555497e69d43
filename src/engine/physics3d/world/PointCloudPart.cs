using System;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace KilnEngine;

/// <summary>A convex mesh collider: the hull of its vertices, whatever its triangles say.</summary>
sealed class PointCloudPart(WorldShape owner, ReadOnlySpan<JVector> vertices) : PointCloudShape(vertices), IColliderPart
{
    public WorldShape Owner { get; } = owner;
}
