using System;

namespace KilnEngine;

/// <summary>The terrain settings that a quality level overrides.</summary>
[Flags]
public enum TerrainQualityFlags
{
    None = 0,
}
