using KilnEngine;

namespace NativeScript;

[Entries(Part = 3)]
[BoxPair(58, typeof(ParticleCustomDataModule))]
static class ParticleCustomDataModuleEntries
{
    [Entry(47, "G3290")] public static void Release(int handle) => Bindings.StructStore<ParticleCustomDataModule>.Remove(handle);
    [Entry(48, "G3291")] public static bool GetEnabled(ParticleCustomDataModule self) => self.Enabled;
    [Entry(49, "G3292")] public static void SetEnabled(ref ParticleCustomDataModule self, bool value) => self.Enabled = value;
    [Entry(50, "G3293")] public static void SetMode(ref ParticleCustomDataModule self, ParticleCustomDataStream stream, ParticleCustomDataMode mode) => self.SetMode(stream, mode);
    [Entry(51, "G3294")] public static ParticleCustomDataMode GetMode(ref ParticleCustomDataModule self, ParticleCustomDataStream stream) => self.GetMode(stream);
    [Entry(52, "G3295")] public static void SetVectorComponentCount(ref ParticleCustomDataModule self, ParticleCustomDataStream stream, int count) => self.SetVectorComponentCount(stream, count);
    [Entry(53, "G3296")] public static int GetVectorComponentCount(ref ParticleCustomDataModule self, ParticleCustomDataStream stream) => self.GetVectorComponentCount(stream);
    [Entry(54, "G3297")] public static void SetVector(ref ParticleCustomDataModule self, ParticleCustomDataStream stream, int component, ParticleCurve curve) => self.SetVector(stream, component, curve);
    [Entry(55, "G3298")] public static ParticleCurve GetVector(ref ParticleCustomDataModule self, ParticleCustomDataStream stream, int component) => self.GetVector(stream, component);
    [Entry(56, "G3299")] public static void SetColor(ref ParticleCustomDataModule self, ParticleCustomDataStream stream, ParticleGradient gradient) => self.SetColor(stream, gradient);
    [Entry(57, "G3300")] public static ParticleGradient GetColor(ref ParticleCustomDataModule self, ParticleCustomDataStream stream) => self.GetColor(stream);
}
