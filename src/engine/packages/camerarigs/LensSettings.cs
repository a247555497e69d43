using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The lens of a virtual camera.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LensSettings
{
    // Vertical, in degrees.
    public float FieldOfView;
    public float OrthographicSize;
    public float NearClipPlane;
    public float FarClipPlane;
    public float Dutch;
    public LensOverrideMode ModeOverride;
    public Vector2 LensShift;
    public GateFitMode GateFit;
    public float FocusDistance;
    public Vector2 SensorSize;
    public bool OrthographicFromCamera;
    public bool PhysicalFromCamera;
}
