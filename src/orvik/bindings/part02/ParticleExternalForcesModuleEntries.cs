using KilnEngine;

namespace NativeScript;

[Entries(Part = 2)]
[BoxPair(631, typeof(ParticleExternalForcesModule))]
static class ParticleExternalForcesModuleEntries
{
    [Entry(612, "G2916")] public static void Release(int handle) => Bindings.StructStore<ParticleExternalForcesModule>.Remove(handle);
    [Entry(613, "G2917")] public static bool GetEnabled(ParticleExternalForcesModule self) => self.Enabled;
    [Entry(614, "G2918")] public static void SetEnabled(ref ParticleExternalForcesModule self, bool value) => self.Enabled = value;
    [Entry(615, "G2919")] public static float GetMultiplier(ParticleExternalForcesModule self) => self.Multiplier;
    [Entry(616, "G2920")] public static void SetMultiplier(ref ParticleExternalForcesModule self, float value) => self.Multiplier = value;
    [Entry(617, "G2922")] public static ParticleCurve GetMultiplierCurve(ParticleExternalForcesModule self) => self.MultiplierCurve;
    [Entry(618, "G2923")] public static void SetMultiplierCurve(ref ParticleExternalForcesModule self, ParticleCurve value) => self.MultiplierCurve = value;
    [Entry(619, "G2925")] public static ParticleSceneObjectFilter GetInfluenceFilter(ParticleExternalForcesModule self) => self.InfluenceFilter;
    [Entry(620, "G2926")] public static void SetInfluenceFilter(ref ParticleExternalForcesModule self, ParticleSceneObjectFilter value) => self.InfluenceFilter = value;
    [Entry(621, "G2928")] public static LayerMask GetInfluenceMask(ParticleExternalForcesModule self) => self.InfluenceMask;
    [Entry(622, "G2929")] public static void SetInfluenceMask(ref ParticleExternalForcesModule self, LayerMask value) => self.InfluenceMask = value;
    [Entry(623, "G2931")] public static int GetInfluenceCount(ParticleExternalForcesModule self) => self.InfluenceCount;
    [Entry(624, "G2932")] public static bool IsAffectedBy(ref ParticleExternalForcesModule self, ParticleForceField? field) => self.IsAffectedBy(field);
    [Entry(625, "G2933")] public static void AddInfluence(ref ParticleExternalForcesModule self, ParticleForceField? field) => self.AddInfluence(field);
    [Entry(626, "G2934")] public static void RemoveInfluenceAt(ref ParticleExternalForcesModule self, int index) => self.RemoveInfluenceAt(index);
    [Entry(627, "G2935")] public static void RemoveInfluence(ref ParticleExternalForcesModule self, ParticleForceField? field) => self.RemoveInfluence(field);
    [Entry(628, "G2936")] public static void RemoveAllInfluences(ref ParticleExternalForcesModule self) => self.RemoveAllInfluences();
    [Entry(629, "G2937")] public static void SetInfluence(ref ParticleExternalForcesModule self, int index, ParticleForceField? field) => self.SetInfluence(index, field);
    [Entry(630, "G2938")] public static ParticleForceField? GetInfluence(ref ParticleExternalForcesModule self, int index) => self.GetInfluence(index);
}
