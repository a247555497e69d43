/*
 * Reads motion and attitude from a gyroscope object and controls its power switch and update
 * interval. There is no New entry, so the object must come from elsewhere, and unlike the compass
 * entries these use self and need a real one.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>A gyroscope of the device, reached through its object.</summary>
[Entries(Part = 11)]
static class GyroscopeEntries
{
    [Entry(981, "G9018")] public static Vector3 GetRotationRate(Gyroscope self) => self.RotationRate;
    /// <summary>
    /// A separate reading from GetRotationRate, so the two should not be mixed in one calculation.
    /// </summary>
    [Entry(982, "G9019")] public static Vector3 GetRotationRateUnbiased(Gyroscope self) => self.RotationRateUnbiased;
    [Entry(983, "G9020")] public static Vector3 GetGravity(Gyroscope self) => self.Gravity;
    [Entry(984, "G9021")] public static Vector3 GetUserAcceleration(Gyroscope self) => self.UserAcceleration;
    [Entry(985, "G9022")] public static Quaternion GetAttitude(Gyroscope self) => self.Attitude;
    [Entry(986, "G9023")] public static bool GetEnabled(Gyroscope self) => self.Enabled;
    [Entry(987, "G9024")] public static void SetEnabled(Gyroscope self, bool value) => self.Enabled = value;
    [Entry(988, "G9025")] public static float GetUpdateInterval(Gyroscope self) => self.UpdateInterval;
    /// <summary>
    /// Passed on without a range check; read GetUpdateInterval to see the value the object reports
    /// afterwards.
    /// </summary>
    [Entry(989, "G9026")] public static void SetUpdateInterval(Gyroscope self, float value) => self.UpdateInterval = value;
}
