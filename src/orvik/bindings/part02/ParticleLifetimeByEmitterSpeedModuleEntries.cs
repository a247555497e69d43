using KilnEngine;

namespace NativeScript;

[Entries(Part = 2)]
[BoxPair(485, typeof(ParticleLifetimeByEmitterSpeedModule))]
static class ParticleLifetimeByEmitterSpeedModuleEntries
{
    [Entry(476, "G2792")] public static void Release(int handle) => Bindings.StructStore<ParticleLifetimeByEmitterSpeedModule>.Remove(handle);
    [Entry(477, "G2793")] public static bool GetEnabled(ParticleLifetimeByEmitterSpeedModule self) => self.Enabled;
    [Entry(478, "G2794")] public static void SetEnabled(ref ParticleLifetimeByEmitterSpeedModule self, bool value) => self.Enabled = value;
    [Entry(479, "G2795")] public static ParticleCurve GetCurve(ParticleLifetimeByEmitterSpeedModule self) => self.Curve;
    [Entry(480, "G2796")] public static void SetCurve(ref ParticleLifetimeByEmitterSpeedModule self, ParticleCurve value) => self.Curve = value;
    [Entry(481, "G2797")] public static float GetCurveMultiplier(ParticleLifetimeByEmitterSpeedModule self) => self.CurveMultiplier;
    [Entry(482, "G2798")] public static void SetCurveMultiplier(ref ParticleLifetimeByEmitterSpeedModule self, float value) => self.CurveMultiplier = value;
    [Entry(483, "G2799")] public static Vector2 GetRange(ParticleLifetimeByEmitterSpeedModule self) => self.Range;
    [Entry(484, "G2800")] public static void SetRange(ref ParticleLifetimeByEmitterSpeedModule self, Vector2 value) => self.Range = value;
}
