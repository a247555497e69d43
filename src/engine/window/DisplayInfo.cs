using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One display: its identifier, size, refresh rate, work area and name.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct DisplayInfo
{
    public ulong Handle;
    public int Width;
    public int Height;
    public RefreshRate RefreshRate;
    public IntRect WorkArea;
    // The display name text: an id for now; the display area makes it a reference.
    public int Name;
}
