namespace KilnEngine;

/// <summary>The built-in primitive mesh shapes.</summary>
public enum PrimitiveShape
{
    Sphere = 0,
    Capsule = 1,
    Cylinder = 2,
    Cube = 3,
    Plane = 4,
    Quad = 5,
}
