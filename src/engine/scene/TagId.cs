using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A tag, named by the engine's number for it.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct TagId
{
    public uint index;
}
