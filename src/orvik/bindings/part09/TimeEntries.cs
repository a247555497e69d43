/*
 * Exposes the engine's clocks, frame counters and timing settings as reads and writes of static
 * members of Time. Several clocks come as both float and double, taken from separate properties
 * and not converted here. Steps, time scale and capture settings can be written, while the clocks
 * and counters are read-only. Nothing is stored between calls, so two reads agree only as far as
 * Time itself keeps the value steady.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 9)]
static class TimeEntries
{
    /// <summary>
    /// Time has only static members in use here, so constructing one yields a ServiceObject that
    /// bears the name "Time".
    /// </summary>
    [Entry(1178, "G5350", NewHandle = true)] public static ServiceObject New() => new(nameof(Time));
    [Entry(1179, "G5351")] public static float GetDeltaTime() => Time.DeltaTime;
    [Entry(1180, "G5352")] public static float GetTime() => Time.GameTime;
    /// <summary>
    /// Reads the double property directly, because widening the float would not restore lost
    /// digits. At 131072 seconds, about 36 hours, neighbouring floats are 1/64 second apart, so
    /// short intervals measured with GetTime become coarse.
    /// </summary>
    [Entry(1181, "G5353")] public static double GetTimeAsDouble() => Time.GameTimeAsDouble;
    [Entry(1182, "G5354")] public static float GetTimeSinceLevelLoad() => Time.TimeSinceLevelLoad;
    /// <summary>
    /// The double behind this entry is named TimeSinceLevelLoadExact, not with the AsDouble ending
    /// most of the others have; the fixed unscaled clock follows the same pattern.
    /// </summary>
    [Entry(1183, "G5355")] public static double GetTimeSinceLevelLoadAsDouble() => Time.TimeSinceLevelLoadExact;
    [Entry(1184, "G5356")] public static float GetFixedTime() => Time.FixedTime;
    [Entry(1185, "G5357")] public static double GetFixedTimeAsDouble() => Time.FixedTimeAsDouble;
    [Entry(1186, "G5358")] public static float GetUnscaledTime() => Time.UnscaledTime;
    [Entry(1187, "G5359")] public static double GetUnscaledTimeAsDouble() => Time.UnscaledTimeAsDouble;
    [Entry(1188, "G5360")] public static float GetFixedUnscaledTime() => Time.FixedUnscaledTime;
    [Entry(1189, "G5361")] public static double GetFixedUnscaledTimeAsDouble() => Time.FixedUnscaledTimeExact;
    [Entry(1190, "G5362")] public static float GetUnscaledDeltaTime() => Time.UnscaledDeltaTime;
    [Entry(1191, "G5363")] public static float GetFixedUnscaledDeltaTime() => Time.FixedUnscaledDeltaTime;
    [Entry(1192, "G5364")] public static float GetFixedDeltaTime() => Time.FixedDeltaTime;
    /// <summary>
    /// The value is assigned as given, with no range check here, and the same holds for the other
    /// setters in this class.
    /// </summary>
    [Entry(1193, "G5365")] public static void SetFixedDeltaTime(float value) => Time.FixedDeltaTime = value;
    [Entry(1194, "G5367")] public static float GetMaximumDeltaTime() => Time.MaximumDeltaTime;
    [Entry(1195, "G5368")] public static void SetMaximumDeltaTime(float value) => Time.MaximumDeltaTime = value;
    [Entry(1196, "G5370")] public static float GetSmoothDeltaTime() => Time.SmoothDeltaTime;
    [Entry(1197, "G5371")] public static float GetMaximumParticleDeltaTime() => Time.MaximumParticleDeltaTime;
    [Entry(1198, "G5372")] public static void SetMaximumParticleDeltaTime(float value) => Time.MaximumParticleDeltaTime = value;
    [Entry(1199, "G5374")] public static float GetTimeScale() => Time.TimeScale;
    [Entry(1200, "G5375")] public static void SetTimeScale(float value) => Time.TimeScale = value;
    [Entry(1201, "G5377")] public static int GetFrameCount() => Time.FrameCount;
    [Entry(1202, "G5378")] public static int GetRenderedFrameCount() => Time.RenderedFrameCount;
    [Entry(1203, "G5379")] public static float GetRealtimeSinceStartup() => Time.RealtimeSinceStartup;
    [Entry(1204, "G5380")] public static double GetRealtimeSinceStartupAsDouble() => Time.RealtimeSinceStartupAsDouble;
    [Entry(1205, "G5381")] public static float GetCaptureDeltaTime() => Time.CaptureDeltaTime;
    /// <summary>
    /// Capture timing has two settings, a step in seconds here and a whole-number rate in
    /// SetCaptureFrameRate. They are separate properties of Time, and neither entry updates the
    /// other itself.
    /// </summary>
    [Entry(1206, "G5382")] public static void SetCaptureDeltaTime(float value) => Time.CaptureDeltaTime = value;
    [Entry(1207, "G5384")] public static int GetCaptureFrameRate() => Time.CaptureFrameRate;
    [Entry(1208, "G5385")] public static void SetCaptureFrameRate(int value) => Time.CaptureFrameRate = value;
    /// <summary>
    /// Lets a script that runs in both kinds of update tell whether it is being called from a
    /// physics step.
    /// </summary>
    [Entry(1209, "G5387")] public static bool GetInPhysicsStep() => Time.IsInPhysicsStep;
}
