using System;

namespace KilnEngine;

/// <summary>How a light is baked.</summary>
[Flags]
public enum LightmapBakeKind
{
    None = 0,
    Mixed = 1,
    Baked = 2,
    Realtime = 4,
}
