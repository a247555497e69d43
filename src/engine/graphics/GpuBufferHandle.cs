using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The engine's number for a graphics buffer.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct GpuBufferHandle
{
    public uint value;

    /// <summary>-1, 0 or 1, comparing the values without sign.</summary>
    public readonly int CompareTo(GpuBufferHandle other) => value.CompareTo(other.value) switch { < 0 => -1, > 0 => 1, _ => 0 };
}
