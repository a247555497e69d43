using System;

namespace KilnEngine;

/// <summary>What a graphics buffer can be bound as.</summary>
[Flags]
public enum GpuBufferTargetFlags
{
    None = 0,
}
