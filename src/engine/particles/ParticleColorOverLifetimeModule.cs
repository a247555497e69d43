using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The colour over lifetime module of a particle system; every setting acts on the system at once.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleColorOverLifetimeModule
{
    // The particle system: an id for now; the particles area makes it a reference.
    public int system;
}
