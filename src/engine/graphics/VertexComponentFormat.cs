namespace KilnEngine;

/// <summary>The data format of one component of a vertex attribute.</summary>
public enum VertexComponentFormat
{
}
