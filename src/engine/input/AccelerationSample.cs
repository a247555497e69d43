using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One accelerometer reading and the time it covers.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct AccelerationSample
{
    public Vector3 acceleration;
    public float timeDelta;
}
