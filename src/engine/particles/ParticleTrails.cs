using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The trail data of a particle system: five shared buffers and two limits.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleTrails
{
    // The trail positions buffer: an id for now; the particle trail area makes it a reference.
    public int Positions;
    // The front positions buffer: an id for now; the particle trail area makes it a reference.
    public int FrontPositions;
    // The back positions buffer: an id for now; the particle trail area makes it a reference.
    public int BackPositions;
    // The position counts per trail: an id for now; the particle trail area makes it a reference.
    public int PositionCounts;
    // The texture offsets buffer: an id for now; the particle trail area makes it a reference.
    public int TextureOffsets;
    public int MaxTrailCount;
    public int MaxPositionsPerTrail;
}
