using KilnEngine;

namespace NativeScript;

[Entries(Part = 2)]
[BoxPair(855, typeof(ParticleLightsModule))]
static class ParticleLightsModuleEntries
{
    [Entry(830, "G3191")] public static void Release(int handle) => Bindings.StructStore<ParticleLightsModule>.Remove(handle);
    [Entry(831, "G3192")] public static bool GetEnabled(ParticleLightsModule self) => self.Enabled;
    [Entry(832, "G3193")] public static void SetEnabled(ref ParticleLightsModule self, bool value) => self.Enabled = value;
    [Entry(833, "G3194")] public static float GetRatio(ParticleLightsModule self) => self.Ratio;
    [Entry(834, "G3195")] public static void SetRatio(ref ParticleLightsModule self, float value) => self.Ratio = value;
    [Entry(835, "G3197")] public static bool GetUseRandomDistribution(ParticleLightsModule self) => self.UseRandomDistribution;
    [Entry(836, "G3198")] public static void SetUseRandomDistribution(ref ParticleLightsModule self, bool value) => self.UseRandomDistribution = value;
    [Entry(837, "G3200")] public static Light? GetLight(ParticleLightsModule self) => self.Light;
    [Entry(838, "G3201")] public static void SetLight(ref ParticleLightsModule self, Light? value) => self.Light = value;
    [Entry(839, "G3203")] public static bool GetUseParticleColor(ParticleLightsModule self) => self.UseParticleColor;
    [Entry(840, "G3204")] public static void SetUseParticleColor(ref ParticleLightsModule self, bool value) => self.UseParticleColor = value;
    [Entry(841, "G3206")] public static bool GetSizeAffectsRange(ParticleLightsModule self) => self.SizeAffectsRange;
    [Entry(842, "G3207")] public static void SetSizeAffectsRange(ref ParticleLightsModule self, bool value) => self.SizeAffectsRange = value;
    [Entry(843, "G3209")] public static bool GetAlphaAffectsIntensity(ParticleLightsModule self) => self.AlphaAffectsIntensity;
    [Entry(844, "G3210")] public static void SetAlphaAffectsIntensity(ref ParticleLightsModule self, bool value) => self.AlphaAffectsIntensity = value;
    [Entry(845, "G3212")] public static ParticleCurve GetRange(ParticleLightsModule self) => self.Range;
    [Entry(846, "G3213")] public static void SetRange(ref ParticleLightsModule self, ParticleCurve value) => self.Range = value;
    [Entry(847, "G3214")] public static float GetRangeMultiplier(ParticleLightsModule self) => self.RangeMultiplier;
    [Entry(848, "G3215")] public static void SetRangeMultiplier(ref ParticleLightsModule self, float value) => self.RangeMultiplier = value;
    [Entry(849, "G3217")] public static ParticleCurve GetIntensity(ParticleLightsModule self) => self.Intensity;
    [Entry(850, "G3218")] public static void SetIntensity(ref ParticleLightsModule self, ParticleCurve value) => self.Intensity = value;
    [Entry(851, "G3220")] public static float GetIntensityMultiplier(ParticleLightsModule self) => self.IntensityMultiplier;
    [Entry(852, "G3221")] public static void SetIntensityMultiplier(ref ParticleLightsModule self, float value) => self.IntensityMultiplier = value;
    [Entry(853, "G3223")] public static int GetMaximumLights(ParticleLightsModule self) => self.MaximumLights;
    [Entry(854, "G3224")] public static void SetMaximumLights(ref ParticleLightsModule self, int value) => self.MaximumLights = value;
}
