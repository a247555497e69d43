using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One reading of a pen on the screen.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct PenSample
{
    public Vector2 Position;
    public Vector2 Tilt;
    public PenStateFlags Status;
    public float Twist;
    public float Pressure;
    public PenEventKind ContactKind;
    public Vector2 PositionDelta;
}
