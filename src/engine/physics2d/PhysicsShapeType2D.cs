namespace KilnEngine;

/// <summary>What a shape in a 2D physics shape group is.</summary>
public enum PhysicsShapeType2D
{
    /// <summary>One vertex, the centre, and a radius.</summary>
    Circle = 0,
    /// <summary>Two vertices, the centres of the end circles, and a radius.</summary>
    Capsule = 1,
    /// <summary>A convex polygon of 3 to 8 vertices, counter-clockwise, its corners rounded by the radius.</summary>
    Polygon = 2,
    /// <summary>An open chain of 2 or more vertices, thickened by the radius.</summary>
    Edges = 3,
}
