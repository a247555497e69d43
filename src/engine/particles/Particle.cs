using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One particle as a particle system holds it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public Vector3 animatedVelocity;
    public Vector3 initialVelocity;
    public Vector3 axisOfRotation;
    // Per axis, in radians.
    public Vector3 rotation;
    // Per axis, in radians per second.
    public Vector3 angularVelocity;
    public Vector3 startSize;
    public ColorBytes startColor;
    public uint randomSeed;
    public uint parentRandomSeed;
    public float lifetime;
    public float startLifetime;
    public int meshIndex;
    public float emitAccumulator0;
    public float emitAccumulator1;
    // Bit 0: per-axis start size; bit 1: per-axis rotation; bit 2: mesh index set.
    public uint flags;
}
