using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Where one sub-mesh lies in a mesh's index and vertex buffers.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct SubMeshDesc
{
    public int IndexStart;
    public int IndexCount;
    public MeshTopology Topology;
    public int BaseVertex;
    public int FirstVertex;
    public int VertexCount;
    public Bounds Bounds;
}
