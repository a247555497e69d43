using System;

namespace KilnEngine;

/// <summary>Options of a graphics texture descriptor.</summary>
[Flags]
public enum GpuTextureDescFlags
{
    None = 0,
}
