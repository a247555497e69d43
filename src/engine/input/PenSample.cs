using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One reading of a pen on the screen.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct PenSample
{
    public Vector2 position;
    public Vector2 tilt;
    public PenStateFlags status;
    public float twist;
    public float pressure;
    public PenEventKind contactKind;
    public Vector2 positionDelta;
}
