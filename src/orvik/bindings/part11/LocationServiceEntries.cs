/*
 * Starts, stops and reads the device's location service. Calls go to Input.Location whichever
 * object is passed, so a start or stop through one object affects all users.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The location service: every object reaches the device's one service, so these also run with handle 0 as their receiver.</summary>
[Entries(Part = 11)]
static class LocationServiceEntries
{
    [Entry(965, "G9002", NewHandle = true)] public static LocationService New() => new();
    [Entry(966, "G9003")] public static bool GetIsEnabledByUser([Unused] LocationService? self) => Input.Location.IsEnabledByUser;
    /// <summary>
    /// The Start entries return nothing, so this is where a caller learns how the service stands
    /// before using GetLastData.
    /// </summary>
    [Entry(967, "G9004")] public static LocationServiceStatus GetStatus([Unused] LocationService? self) => Input.Location.Status;
    [Entry(968, "G9005")] public static LocationInfo GetLastData([Unused] LocationService? self) => Input.Location.LastData;
    [Entry(969, "G9006")] public static void Start([Unused] LocationService? self, float desiredAccuracyInMeters, float updateDistanceInMeters) => Input.Location.Start(desiredAccuracyInMeters, updateDistanceInMeters);
    /// <summary>
    /// Leaves the update distance to the default of the service's own overload; StartWithDefaults
    /// leaves both values to it.
    /// </summary>
    [Entry(970, "G9007")] public static void StartWithAccuracy([Unused] LocationService? self, float desiredAccuracyInMeters) => Input.Location.Start(desiredAccuracyInMeters);
    [Entry(971, "G9008")] public static void StartWithDefaults([Unused] LocationService? self) => Input.Location.Start();
    [Entry(972, "G9009")] public static void Stop([Unused] LocationService? self) => Input.Location.Stop();
}
