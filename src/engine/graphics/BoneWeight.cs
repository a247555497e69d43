using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The four bones that move one vertex, with their weights.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct BoneWeight
{
    public float weight0;
    public float weight1;
    public float weight2;
    public float weight3;
    public int boneIndex0;
    public int boneIndex1;
    public int boneIndex2;
    public int boneIndex3;
}
