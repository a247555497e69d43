using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One finger on the touch screen.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct TouchPoint
{
    public int FingerId;
    public Vector2 Position;
    public Vector2 RawPosition;
    public Vector2 PositionDelta;
    public float TimeDelta;
    public int TapCount;
    public TouchPhase Phase;
    public TouchKind Kind;
    public float Pressure;
    public float MaximumPossiblePressure;
    public float Radius;
    public float RadiusVariance;
    public float AltitudeAngle;
    public float AzimuthAngle;
}
