using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The conditions that a 2D query applies to each candidate collider.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ContactFilter2D
{
    public bool useTriggers;
    public bool useLayerMask;
    public bool useDepth;
    public bool useOutsideDepth;
    public bool useNormalAngle;
    public bool useOutsideNormalAngle;
    public LayerMask layerMask;
    public float minDepth;
    public float maxDepth;
    public float minNormalAngle;
    public float maxNormalAngle;
}
