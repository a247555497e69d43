/*
 * Reads the device compass and switches it on or off. Readings and the switch go through
 * Input.Compass, and the receiver is ignored, so two objects made by New give access to the same
 * data.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The compass: every object reaches the device's one compass, so these also run with handle 0 as their receiver.</summary>
[Entries(Part = 11)]
static class CompassEntries
{
    [Entry(973, "G9010", NewHandle = true)] public static Compass New() => new();
    /// <summary>
    /// A null self causes no failure because it is never dereferenced.
    /// </summary>
    [Entry(974, "G9011")] public static float GetMagneticHeading([Unused] Compass? self) => Input.Compass.MagneticHeading;
    [Entry(975, "G9012")] public static float GetTrueHeading([Unused] Compass? self) => Input.Compass.TrueHeading;
    [Entry(976, "G9013")] public static float GetHeadingAccuracy([Unused] Compass? self) => Input.Compass.HeadingAccuracy;
    [Entry(977, "G9014")] public static Vector3 GetRawVector([Unused] Compass? self) => Input.Compass.RawVector;
    [Entry(978, "G9015")] public static double GetTimestamp([Unused] Compass? self) => Input.Compass.Timestamp;
    [Entry(979, "G9016")] public static bool GetEnabled([Unused] Compass? self) => Input.Compass.Enabled;
    /// <summary>
    /// Acts on the shared compass, so switching it off through one object does so for all holders.
    /// </summary>
    [Entry(980, "G9017")] public static void SetEnabled([Unused] Compass? self, bool value) => Input.Compass.Enabled = value;
}
