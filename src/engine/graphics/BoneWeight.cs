using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The four bones that move one vertex, with their weights.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct BoneWeight
{
    public float Weight0;
    public float Weight1;
    public float Weight2;
    public float Weight3;
    public int BoneIndex0;
    public int BoneIndex1;
    public int BoneIndex2;
    public int BoneIndex3;
}
