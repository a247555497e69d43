using KilnEngine;

namespace Zell3D.Build;

/// <summary>A full transform of a template: position, rotation and scale.</summary>
public class TransformJSON
{
    public Vector3 position { get; set; }
    public Quaternion rotation { get; set; }
    public Vector3 scale { get; set; }
}
