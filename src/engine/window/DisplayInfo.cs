using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One display: its identifier, size, refresh rate, work area and name.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DisplayInfo
{
    public ulong handle;
    public int width;
    public int height;
    public RefreshRate refreshRate;
    public IntRect workArea;
    public string? name;
}
