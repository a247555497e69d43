using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The velocity over lifetime module of a particle system; every setting acts on the system at once.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleVelocityOverLifetimeModule
{
    // The particle system: an id for now; the particles area makes it a reference.
    public int system;
}
