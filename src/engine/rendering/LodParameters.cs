/*
 * Bundles a camera's view values into a struct copied on assignment; reordering its fields would
 * change the sequential layout.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The level-of-detail parameters of a camera.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LodParameters
{
    public bool isOrthographic;
    public Vector3 cameraPosition;
    public float fieldOfView;
    public float orthoSize;
    public int cameraPixelHeight;
}
