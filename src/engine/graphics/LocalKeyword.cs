using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A shader keyword of one keyword space.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LocalKeyword
{
    public LocalKeywordSpace space;
    public string? name;
    public uint index;

    public override readonly string ToString() => name ?? "";
}
