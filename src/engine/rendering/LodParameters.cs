using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The level-of-detail parameters of a camera.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LodParameters
{
    public bool IsOrthographic;
    public Vector3 CameraPosition;
    public float FieldOfView;
    public float OrthoSize;
    public int CameraPixelHeight;
}
