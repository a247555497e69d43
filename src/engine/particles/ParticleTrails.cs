using System.Collections.Generic;
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>
/// The trail data of a particle system: five buffers and two limits. The record refers to its buffers, so every
/// copy of it shares them. Positions are (x, y, z, the trail clock when laid), trail after trail.
/// </summary>
[StructLayout(LayoutKind.Sequential)]
public struct ParticleTrails
{
    public List<Vector4>? positions;
    public List<int>? frontPositions;
    public List<int>? backPositions;
    public List<int>? positionCounts;
    public List<float>? textureOffsets;
    public int maxTrailCount;
    public int maxPositionsPerTrail;

    /// <summary>Gives the record each buffer it lacks; buffers it has stay as they are.</summary>
    public void EnsureLists()
    {
        positions ??= [];
        frontPositions ??= [];
        backPositions ??= [];
        positionCounts ??= [];
        textureOffsets ??= [];
    }

    /// <summary>Entries the buffers hold room for: 0 without buffers; setting it gives a record its buffers and sizes them all.</summary>
    public int Capacity
    {
        readonly get => positions?.Capacity ?? 0;
        set
        {
            if (value < 0)
                throw new System.ArgumentOutOfRangeException(nameof(value), value, "A capacity cannot be negative.");
            EnsureLists();
            positions!.Capacity = System.Math.Max(value, positions.Count);
            frontPositions!.Capacity = System.Math.Max(value, frontPositions.Count);
            backPositions!.Capacity = System.Math.Max(value, backPositions.Count);
            positionCounts!.Capacity = System.Math.Max(value, positionCounts.Count);
            textureOffsets!.Capacity = System.Math.Max(value, textureOffsets.Count);
        }
    }
}
