using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a physical camera fits its sensor gate to the screen.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct GateFitParams
{
    public GateFitMode mode;
    public float aspect;
}
