using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One custom blendable of a camera state: an object and its weight.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CameraBlendable
{
    // The engine object: an id for now; the camera-rig area makes it a reference.
    public int custom;
    public float weight;
}
