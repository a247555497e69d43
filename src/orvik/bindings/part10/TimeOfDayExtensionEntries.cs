using KilnEngine;
using KilnEngine.Orvik3D;

namespace NativeScript;

/// <summary>The dynamic sky: shown or hidden, its material, time, advance and features.</summary>
[Entries(Part = 10)]
static class TimeOfDayExtensionEntries
{
    [Entry(593, "G6777", NewHandle = true)] public static TimeOfDayExtension New() => new();
    [Entry(594, "G6778")] public static void EnableDynamicSky(bool enable) => TimeOfDayExtension.EnableDynamicSky(enable);
    [Entry(595, "G6779")] public static Material? GetTimeOfDayMaterial() => TimeOfDayExtension.GetTimeOfDayMaterial();
    [Entry(596, "G6780")] public static void SetDynamicSkyTime(float time) => TimeOfDayExtension.SetDynamicSkyTime(time);
    [Entry(597, "G6781")] public static float GetDynamicSkyTime() => TimeOfDayExtension.GetDynamicSkyTime();
    [Entry(598, "G6782")] public static void SetDynamicSkyAutoIncrement(bool doIncrement) => TimeOfDayExtension.SetDynamicSkyAutoIncrement(doIncrement);
    [Entry(599, "G6783")] public static void SetDynamicSkyAutoIncrementSpeed(float speed) => TimeOfDayExtension.SetDynamicSkyAutoIncrementSpeed(speed);
    [Entry(600, "G6784")] public static void SetDynamicSkyFeature([NoneAsEmpty] string profileFeatureKey, bool enabled) => TimeOfDayExtension.SetDynamicSkyFeature(profileFeatureKey, enabled);
    [Entry(601, "G6785")] public static string GetDynamicSkyFeatureList() => TimeOfDayExtension.GetDynamicSkyFeatureList();
}
