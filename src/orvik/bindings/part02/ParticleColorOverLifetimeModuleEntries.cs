using KilnEngine;

namespace NativeScript;

[Entries(Part = 2)]
[BoxPair(513, typeof(ParticleColorOverLifetimeModule))]
static class ParticleColorOverLifetimeModuleEntries
{
    [Entry(508, "G2822")] public static void Release(int handle) => Bindings.StructStore<ParticleColorOverLifetimeModule>.Remove(handle);
    [Entry(509, "G2823")] public static bool GetEnabled(ParticleColorOverLifetimeModule self) => self.Enabled;
    [Entry(510, "G2824")] public static void SetEnabled(ref ParticleColorOverLifetimeModule self, bool value) => self.Enabled = value;
    [Entry(511, "G2825")] public static ParticleGradient GetColor(ParticleColorOverLifetimeModule self) => self.Color;
    [Entry(512, "G2826")] public static void SetColor(ref ParticleColorOverLifetimeModule self, ParticleGradient value) => self.Color = value;
}
