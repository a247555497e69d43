using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A colour of four bytes; read as one little-endian word, R is the lowest byte.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct ColorBytes
{
    public byte r;
    public byte g;
    public byte b;
    public byte a;
}
