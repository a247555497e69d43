/*
 * Describes one touch as a plain value whose fields are laid out in declared order, so inserting,
 * moving or retyping one can shift the offsets of those after it.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One finger on the touch screen.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct TouchPoint
{
    public int fingerId;
    public Vector2 position;
    public Vector2 rawPosition;
    public Vector2 positionDelta;
    public float timeDelta;
    public int tapCount;
    public TouchPhase phase;
    public TouchKind kind;
    public float pressure;
    public float maximumPossiblePressure;
    public float radius;
    public float radiusVariance;
    public float altitudeAngle;
    public float azimuthAngle;
}
