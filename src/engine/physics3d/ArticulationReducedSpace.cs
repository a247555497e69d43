using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Up to three values of an articulation joint in reduced coordinates.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ArticulationReducedSpace
{
    public float x;
    public float y;
    public float z;
    public int dofCount;
}
