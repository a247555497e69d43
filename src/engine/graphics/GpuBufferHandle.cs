using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The engine's number for a graphics buffer.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct GpuBufferHandle
{
    public uint value;
}
