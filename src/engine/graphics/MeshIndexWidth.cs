namespace KilnEngine;

/// <summary>The width of a mesh's indices.</summary>
public enum MeshIndexWidth
{
    UInt16 = 0,
    UInt32 = 1,
}
