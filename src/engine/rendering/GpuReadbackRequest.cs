using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A pending read of GPU data back into memory.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct GpuReadbackRequest
{
    public nint pointer;
    public int version;
}
