using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>A set of layers: bit n stands for layer n.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LayerMask
{
    public int value;
}
