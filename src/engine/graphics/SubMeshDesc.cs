using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Where one sub-mesh lies in a mesh's index and vertex buffers.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SubMeshDesc
{
    public int indexStart;
    public int indexCount;
    public MeshTopology topology;
    public int baseVertex;
    public int firstVertex;
    public int vertexCount;
    public Bounds bounds;
}
