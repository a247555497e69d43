using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One particle as a particle system holds it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Vector3 AnimatedVelocity;
    public Vector3 InitialVelocity;
    public Vector3 AxisOfRotation;
    // Per axis, in radians.
    public Vector3 Rotation;
    // Per axis, in radians per second.
    public Vector3 AngularVelocity;
    public Vector3 StartSize;
    public ColorBytes StartColor;
    public uint RandomSeed;
    public uint ParentRandomSeed;
    public float Lifetime;
    public float StartLifetime;
    public int MeshIndex;
    public float EmitAccumulator0;
    public float EmitAccumulator1;
    // Bit 0: per-axis start size; bit 1: per-axis rotation; bit 2: mesh index set.
    public uint Flags;
}
