using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How the camera rigs blend from one virtual camera to the next.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CameraBlend
{
    public CameraBlendStyle style;
    // In seconds.
    public float time;
    // The custom animation curve: an id for now; the camera-rig area makes it a reference.
    public int customCurve;

    /// <summary>How long the blend takes: nothing for a cut, else the time.</summary>
    public readonly float BlendTime => style == CameraBlendStyle.Cut ? 0f : time;
}
