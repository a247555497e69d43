using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One rule of blend settings: the blend for a change from the camera named <see cref="from"/> to the one named <see cref="to"/>.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CameraRigCustomBlend
{
    // A camera's name, or the any-camera label.
    public string? from;
    public string? to;
    public CameraBlend blend;
}
