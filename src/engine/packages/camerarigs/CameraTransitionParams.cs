using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a virtual camera blends in when it goes live.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CameraTransitionParams
{
    public CameraBlendHint blendHint;
    public bool inheritPosition;
    // The camera-activated event object: an id for now; the camera-rig area makes it a reference.
    public int onCameraLive;
}
