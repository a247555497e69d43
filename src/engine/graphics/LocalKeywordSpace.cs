using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The keyword space of one shader or compute shader.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LocalKeywordSpace
{
    public nint value;
}
