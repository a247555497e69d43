using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One fix of the location service.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LocationInfo
{
    public double Timestamp;
    public float Latitude;
    public float Longitude;
    public float Altitude;
    public float HorizontalAccuracy;
    public float VerticalAccuracy;
}
