using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The drive of one axis of an articulation joint.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ArticulationDrive
{
    public float lowerLimit;
    public float upperLimit;
    public float stiffness;
    public float damping;
    public float forceLimit;
    public float target;
    public float targetVelocity;
}
