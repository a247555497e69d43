namespace KilnEngine;

/// <summary>How a mesh lays out its blend shapes in the blend-shape buffer.</summary>
public enum BlendShapeBufferLayout
{
    PerShape = 0,
    PerVertex = 1,
}
