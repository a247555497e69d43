using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How a virtual camera blends in when it goes live.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CameraTransitionParams
{
    public CameraBlendHint blendHint;
    // Take over the position and rotation of the camera that was live before.
    public bool inheritPosition;
    // Raised with the camera that goes live and the one it takes over from; shared by every copy of the record.
    public CameraActivatedEvent? onCameraLive;
}
