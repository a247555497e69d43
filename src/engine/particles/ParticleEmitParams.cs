using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One particle to emit and which of its values override the system's.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleEmitParams
{
    public Particle Particle;
    public bool PositionSet;
    public bool VelocitySet;
    public bool AxisOfRotationSet;
    public bool RotationSet;
    public bool AngularVelocitySet;
    public bool StartSizeSet;
    public bool StartColorSet;
    public bool RandomSeedSet;
    public bool StartLifetimeSet;
    public bool MeshIndexSet;
    public bool ApplyShapeToPosition;
}
