using System;

namespace KilnEngine;

/// <summary>The terrain settings that a quality level overrides.</summary>
[Flags]
public enum TerrainQualityFlags
{
    None = 0,
    PixelError = 1,
    BasemapDistance = 2,
    DetailDensity = 4,
    DetailDistance = 8,
    TreeDistance = 16,
    BillboardStart = 32,
    FadeLength = 64,
    MaxTrees = 128,
}
