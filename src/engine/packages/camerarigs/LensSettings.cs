using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The lens of a virtual camera: what the camera-rig brain hands to the real camera's projection.</summary>
[StructLayout(LayoutKind.Sequential)]
public partial struct LensSettings
{
    internal static Kept State => AreaState<CameraRigsAreaState>.Current.LensSettings;

    // Vertical, in degrees.
    public float fieldOfView;
    // Half the view's height, in world units.
    public float orthographicSize;
    public float nearClipPlane;
    public float farClipPlane;
    // Roll about the view direction, in degrees.
    public float dutch;
    public LensOverrideMode modeOverride;
    public Vector2 lensShift;
    public GateFitMode gateFit;
    public float focusDistance;
    // In millimetres for a physical camera; (aspect, 1) for any other.
    public Vector2 sensorSize;
    public bool orthographicFromCamera;
    public bool physicalFromCamera;

    /// <summary>What LensSettings keeps in one engine run, part of <see cref="CameraRigsAreaState"/>.</summary>
    internal sealed class Kept
    {
        public LensSettings defaultLens = Made(40f, 10f, 0.1f, 5000f, 0f);
    }

    /// <summary>The lens that new virtual cameras take; process-wide, and writable.</summary>
    public static LensSettings Default
    {
        get => State.defaultLens;
        set => State.defaultLens = value;
    }

    public LensSettings(float verticalFieldOfView, float orthographicSize, float nearClipPlane, float farClipPlane, float dutch)
    {
        this = Made(verticalFieldOfView, orthographicSize, nearClipPlane, farClipPlane, dutch);
    }

    static LensSettings Made(float fov, float ortho, float near, float far, float dutch) => new()
    {
        fieldOfView = fov,
        orthographicSize = ortho,
        nearClipPlane = near,
        farClipPlane = far,
        dutch = dutch,
        gateFit = GateFitMode.Horizontal,
        focusDistance = 10f,
        sensorSize = new Vector2(1f, 1f),
    };

    /// <summary>True when the lens projects orthographically: forced so, or taken so from the camera.</summary>
    public bool Orthographic
    {
        readonly get => modeOverride == LensOverrideMode.Orthographic || (modeOverride == LensOverrideMode.None && orthographicFromCamera);
        set
        {
            orthographicFromCamera = value;
            modeOverride = value ? LensOverrideMode.Orthographic : LensOverrideMode.Perspective;
        }
    }

    /// <summary>True when the lens projects from a sensor and focal length: forced so, or taken so from the camera.</summary>
    public bool IsPhysicalCamera
    {
        readonly get => modeOverride == LensOverrideMode.Physical || (modeOverride == LensOverrideMode.None && physicalFromCamera);
        set
        {
            physicalFromCamera = value;
            modeOverride = value ? LensOverrideMode.Physical : LensOverrideMode.Perspective;
        }
    }

    public Vector2 SensorSize
    {
        readonly get => sensorSize;
        set => sensorSize = value;
    }

    /// <summary>Width over height of the sensor: the screen's aspect once taken from a camera; 1 for a sensor of no height.</summary>
    public readonly float Aspect => sensorSize.y == 0f || !float.IsFinite(sensorSize.x / sensorSize.y) ? 1f : sensorSize.x / sensorSize.y;
}
