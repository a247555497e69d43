using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A range of whole numbers: start and length.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct IntRange
{
    public int start;
    public int length;
}
