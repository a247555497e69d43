using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The conditions that a 2D query applies to each candidate collider.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ContactFilter2D
{
    public bool UseTriggers;
    public bool UseLayerMask;
    public bool UseDepth;
    public bool UseOutsideDepth;
    public bool UseNormalAngle;
    public bool UseOutsideNormalAngle;
    public LayerMask LayerMask;
    public float MinDepth;
    public float MaxDepth;
    public float MinNormalAngle;
    public float MaxNormalAngle;
}
