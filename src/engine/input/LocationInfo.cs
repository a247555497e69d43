/*
 * Holds a position as plain sequential fields; LocationService.LastData returns the default value,
 * so there every field reads zero.
 */
using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One fix of the location service.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct LocationInfo
{
    public double timestamp;
    public float latitude;
    public float longitude;
    public float altitude;
    public float horizontalAccuracy;
    public float verticalAccuracy;
}
