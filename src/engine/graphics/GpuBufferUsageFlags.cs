using System;

namespace KilnEngine;

/// <summary>How a graphics buffer is used.</summary>
[Flags]
public enum GpuBufferUsageFlags
{
    None = 0,
    LockBufferForWrite = 1,
}
