using KilnEngine;

namespace NativeScript;

[Entries(Part = 2)]
[BoxPair(522, typeof(ParticleColorBySpeedModule))]
static class ParticleColorBySpeedModuleEntries
{
    [Entry(515, "G2828")] public static void Release(int handle) => Bindings.StructStore<ParticleColorBySpeedModule>.Remove(handle);
    [Entry(516, "G2829")] public static bool GetEnabled(ParticleColorBySpeedModule self) => self.Enabled;
    [Entry(517, "G2830")] public static void SetEnabled(ref ParticleColorBySpeedModule self, bool value) => self.Enabled = value;
    [Entry(518, "G2831")] public static ParticleGradient GetColor(ParticleColorBySpeedModule self) => self.Color;
    [Entry(519, "G2832")] public static void SetColor(ref ParticleColorBySpeedModule self, ParticleGradient value) => self.Color = value;
    [Entry(520, "G2833")] public static Vector2 GetSpeedRange(ParticleColorBySpeedModule self) => self.SpeedRange;
    [Entry(521, "G2834")] public static void SetSpeedRange(ref ParticleColorBySpeedModule self, Vector2 value) => self.SpeedRange = value;
}
