using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The lens of a virtual camera.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LensSettings
{
    // Vertical, in degrees.
    public float fieldOfView;
    public float orthographicSize;
    public float nearClipPlane;
    public float farClipPlane;
    public float dutch;
    public LensOverrideMode modeOverride;
    public Vector2 lensShift;
    public GateFitMode gateFit;
    public float focusDistance;
    public Vector2 sensorSize;
    public bool orthographicFromCamera;
    public bool physicalFromCamera;
}
