using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One custom blendable of a camera state: an object that blends along with the camera, and its weight.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct CameraBlendable
{
    public EngineObject? custom;
    public float weight;

    public CameraBlendable(EngineObject? custom, float weight)
    {
        this.custom = custom;
        this.weight = weight;
    }
}
