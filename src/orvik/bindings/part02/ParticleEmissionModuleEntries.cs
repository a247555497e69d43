using KilnEngine;

namespace NativeScript;

[Entries(Part = 2)]
[BoxPair(284, typeof(ParticleEmissionModule))]
static class ParticleEmissionModuleEntries
{
    [Entry(269, "G2509")] public static void Release(int handle) => Bindings.StructStore<ParticleEmissionModule>.Remove(handle);
    [Entry(270, "G2510")] public static bool GetEnabled(ParticleEmissionModule self) => self.Enabled;
    [Entry(271, "G2511")] public static void SetEnabled(ref ParticleEmissionModule self, bool value) => self.Enabled = value;
    [Entry(272, "G2513")] public static ParticleCurve GetRateOverTime(ParticleEmissionModule self) => self.RateOverTime;
    [Entry(273, "G2514")] public static void SetRateOverTime(ref ParticleEmissionModule self, ParticleCurve value) => self.RateOverTime = value;
    [Entry(274, "G2516")] public static float GetRateOverTimeMultiplier(ParticleEmissionModule self) => self.RateOverTimeMultiplier;
    [Entry(275, "G2517")] public static void SetRateOverTimeMultiplier(ref ParticleEmissionModule self, float value) => self.RateOverTimeMultiplier = value;
    [Entry(276, "G2519")] public static ParticleCurve GetRateOverDistance(ParticleEmissionModule self) => self.RateOverDistance;
    [Entry(277, "G2520")] public static void SetRateOverDistance(ref ParticleEmissionModule self, ParticleCurve value) => self.RateOverDistance = value;
    [Entry(278, "G2522")] public static float GetRateOverDistanceMultiplier(ParticleEmissionModule self) => self.RateOverDistanceMultiplier;
    [Entry(279, "G2523")] public static void SetRateOverDistanceMultiplier(ref ParticleEmissionModule self, float value) => self.RateOverDistanceMultiplier = value;
    [Entry(280, "G2525")] public static int GetBurstCount(ParticleEmissionModule self) => self.BurstCount;
    [Entry(281, "G2526")] public static void SetBurstCount(ref ParticleEmissionModule self, int value) => self.BurstCount = value;
    [Entry(282, "G2528")] public static void SetBurst(ref ParticleEmissionModule self, int index, ParticleBurst burst) => self.SetBurst(index, burst);
    [Entry(283, "G2529")] public static ParticleBurst GetBurst(ref ParticleEmissionModule self, int index) => self.GetBurst(index);
}
