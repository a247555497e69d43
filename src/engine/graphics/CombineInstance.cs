using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One mesh to combine with others: the mesh's instance number, its sub-mesh and its placement.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CombineInstance
{
    public int meshInstanceId;
    public int subMeshIndex;
    public Matrix4 transform;
    public Vector4 lightmapScaleOffset;
    public Vector4 realtimeLightmapScaleOffset;
}
