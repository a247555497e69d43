using KilnEngine;

namespace NativeScript;

[Entries(Part = 2)]
[BoxPair(506, typeof(ParticleForceOverLifetimeModule))]
static class ParticleForceOverLifetimeModuleEntries
{
    [Entry(487, "G2802")] public static void Release(int handle) => Bindings.StructStore<ParticleForceOverLifetimeModule>.Remove(handle);
    [Entry(488, "G2803")] public static bool GetEnabled(ParticleForceOverLifetimeModule self) => self.Enabled;
    [Entry(489, "G2804")] public static void SetEnabled(ref ParticleForceOverLifetimeModule self, bool value) => self.Enabled = value;
    [Entry(490, "G2805")] public static ParticleCurve GetX(ParticleForceOverLifetimeModule self) => self.X;
    [Entry(491, "G2806")] public static void SetX(ref ParticleForceOverLifetimeModule self, ParticleCurve value) => self.X = value;
    [Entry(492, "G2807")] public static ParticleCurve GetY(ParticleForceOverLifetimeModule self) => self.Y;
    [Entry(493, "G2808")] public static void SetY(ref ParticleForceOverLifetimeModule self, ParticleCurve value) => self.Y = value;
    [Entry(494, "G2809")] public static ParticleCurve GetZ(ParticleForceOverLifetimeModule self) => self.Z;
    [Entry(495, "G2810")] public static void SetZ(ref ParticleForceOverLifetimeModule self, ParticleCurve value) => self.Z = value;
    [Entry(496, "G2811")] public static float GetXMultiplier(ParticleForceOverLifetimeModule self) => self.XMultiplier;
    [Entry(497, "G2812")] public static void SetXMultiplier(ref ParticleForceOverLifetimeModule self, float value) => self.XMultiplier = value;
    [Entry(498, "G2813")] public static float GetYMultiplier(ParticleForceOverLifetimeModule self) => self.YMultiplier;
    [Entry(499, "G2814")] public static void SetYMultiplier(ref ParticleForceOverLifetimeModule self, float value) => self.YMultiplier = value;
    [Entry(500, "G2815")] public static float GetZMultiplier(ParticleForceOverLifetimeModule self) => self.ZMultiplier;
    [Entry(501, "G2816")] public static void SetZMultiplier(ref ParticleForceOverLifetimeModule self, float value) => self.ZMultiplier = value;
    [Entry(502, "G2817")] public static ParticleSimulationSpace GetSpace(ParticleForceOverLifetimeModule self) => self.Space;
    [Entry(503, "G2818")] public static void SetSpace(ref ParticleForceOverLifetimeModule self, ParticleSimulationSpace value) => self.Space = value;
    [Entry(504, "G2819")] public static bool GetRandomised(ParticleForceOverLifetimeModule self) => self.Randomised;
    [Entry(505, "G2820")] public static void SetRandomised(ref ParticleForceOverLifetimeModule self, bool value) => self.Randomised = value;
}
