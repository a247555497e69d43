using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The trail data of a particle system: five shared buffers and two limits.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleTrails
{
    // The trail positions buffer: an id for now; the particle trail area makes it a reference.
    public int positions;
    // The front positions buffer: an id for now; the particle trail area makes it a reference.
    public int frontPositions;
    // The back positions buffer: an id for now; the particle trail area makes it a reference.
    public int backPositions;
    // The position counts per trail: an id for now; the particle trail area makes it a reference.
    public int positionCounts;
    // The texture offsets buffer: an id for now; the particle trail area makes it a reference.
    public int textureOffsets;
    public int maxTrailCount;
    public int maxPositionsPerTrail;
}
