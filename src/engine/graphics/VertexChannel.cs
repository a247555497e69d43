namespace KilnEngine;

/// <summary>The attributes a mesh vertex can carry.</summary>
public enum VertexChannel
{
}
