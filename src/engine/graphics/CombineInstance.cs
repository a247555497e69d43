using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One mesh to combine with others: the mesh's instance number, its sub-mesh and its placement.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CombineInstance
{
    public int MeshInstanceId;
    public int SubMeshIndex;
    public Matrix4 Transform;
    public Vector4 LightmapScaleOffset;
    public Vector4 RealtimeLightmapScaleOffset;
}
