using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One particle to emit and which of its values override the system's.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleEmitParams
{
    public Particle particle;
    public bool positionSet;
    public bool velocitySet;
    public bool axisOfRotationSet;
    public bool rotationSet;
    public bool angularVelocitySet;
    public bool startSizeSet;
    public bool startColorSet;
    public bool randomSeedSet;
    public bool startLifetimeSet;
    public bool meshIndexSet;
    public bool applyShapeToPosition;
}
