using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The drive of one axis of an articulation joint.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ArticulationDrive
{
    public float LowerLimit;
    public float UpperLimit;
    public float Stiffness;
    public float Damping;
    public float ForceLimit;
    public float Target;
    public float TargetVelocity;
}
