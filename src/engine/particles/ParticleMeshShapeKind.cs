namespace KilnEngine;

/// <summary>Which part of a mesh particles are emitted from.</summary>
public enum ParticleMeshShapeKind
{
    Vertex = 0,
    Edge = 1,
    Triangle = 2,
}
