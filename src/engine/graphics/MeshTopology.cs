namespace KilnEngine;

/// <summary>How a sub-mesh's indices form primitives.</summary>
public enum MeshTopology
{
}
