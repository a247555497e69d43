using KilnEngine;

namespace NativeScript;

[Entries(Part = 2)]
[BoxPair(474, typeof(ParticleInheritVelocityModule))]
static class ParticleInheritVelocityModuleEntries
{
    [Entry(465, "G2780")] public static void Release(int handle) => Bindings.StructStore<ParticleInheritVelocityModule>.Remove(handle);
    [Entry(466, "G2781")] public static bool GetEnabled(ParticleInheritVelocityModule self) => self.Enabled;
    [Entry(467, "G2782")] public static void SetEnabled(ref ParticleInheritVelocityModule self, bool value) => self.Enabled = value;
    [Entry(468, "G2783")] public static ParticleInheritVelocityMode GetMode(ParticleInheritVelocityModule self) => self.Mode;
    [Entry(469, "G2784")] public static void SetMode(ref ParticleInheritVelocityModule self, ParticleInheritVelocityMode value) => self.Mode = value;
    [Entry(470, "G2786")] public static ParticleCurve GetCurve(ParticleInheritVelocityModule self) => self.Curve;
    [Entry(471, "G2787")] public static void SetCurve(ref ParticleInheritVelocityModule self, ParticleCurve value) => self.Curve = value;
    [Entry(472, "G2789")] public static float GetCurveMultiplier(ParticleInheritVelocityModule self) => self.CurveMultiplier;
    [Entry(473, "G2790")] public static void SetCurveMultiplier(ref ParticleInheritVelocityModule self, float value) => self.CurveMultiplier = value;
}
