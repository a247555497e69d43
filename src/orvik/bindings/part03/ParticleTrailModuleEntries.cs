using KilnEngine;

namespace NativeScript;

[Entries(Part = 3)]
[BoxPair(45, typeof(ParticleTrailModule))]
static class ParticleTrailModuleEntries
{
    [Entry(0, "G3226")] public static void Release(int handle) => Bindings.StructStore<ParticleTrailModule>.Remove(handle);
    [Entry(1, "G3227")] public static bool GetEnabled(ParticleTrailModule self) => self.Enabled;
    [Entry(2, "G3228")] public static void SetEnabled(ref ParticleTrailModule self, bool value) => self.Enabled = value;
    [Entry(3, "G3229")] public static ParticleTrailMode GetTrailMode(ParticleTrailModule self) => self.TrailMode;
    [Entry(4, "G3230")] public static void SetTrailMode(ref ParticleTrailModule self, ParticleTrailMode value) => self.TrailMode = value;
    [Entry(5, "G3231")] public static float GetRatio(ParticleTrailModule self) => self.Ratio;
    [Entry(6, "G3232")] public static void SetRatio(ref ParticleTrailModule self, float value) => self.Ratio = value;
    [Entry(7, "G3233")] public static ParticleCurve GetLifetime(ParticleTrailModule self) => self.Lifetime;
    [Entry(8, "G3234")] public static void SetLifetime(ref ParticleTrailModule self, ParticleCurve value) => self.Lifetime = value;
    [Entry(9, "G3236")] public static float GetLifetimeMultiplier(ParticleTrailModule self) => self.LifetimeMultiplier;
    [Entry(10, "G3237")] public static void SetLifetimeMultiplier(ref ParticleTrailModule self, float value) => self.LifetimeMultiplier = value;
    [Entry(11, "G3239")] public static float GetMinimumVertexDistance(ParticleTrailModule self) => self.MinimumVertexDistance;
    [Entry(12, "G3240")] public static void SetMinimumVertexDistance(ref ParticleTrailModule self, float value) => self.MinimumVertexDistance = value;
    [Entry(13, "G3242")] public static ParticleTrailTextureMode GetTextureMode(ParticleTrailModule self) => self.TextureMode;
    [Entry(14, "G3243")] public static void SetTextureMode(ref ParticleTrailModule self, ParticleTrailTextureMode value) => self.TextureMode = value;
    [Entry(15, "G3245")] public static Vector2 GetTextureScale(ParticleTrailModule self) => self.TextureScale;
    [Entry(16, "G3246")] public static void SetTextureScale(ref ParticleTrailModule self, Vector2 value) => self.TextureScale = value;
    [Entry(17, "G3248")] public static bool GetWorldSpace(ParticleTrailModule self) => self.WorldSpace;
    [Entry(18, "G3249")] public static void SetWorldSpace(ref ParticleTrailModule self, bool value) => self.WorldSpace = value;
    [Entry(19, "G3251")] public static bool GetDieWithParticles(ParticleTrailModule self) => self.DieWithParticles;
    [Entry(20, "G3252")] public static void SetDieWithParticles(ref ParticleTrailModule self, bool value) => self.DieWithParticles = value;
    [Entry(21, "G3254")] public static bool GetSizeAffectsWidth(ParticleTrailModule self) => self.SizeAffectsWidth;
    [Entry(22, "G3255")] public static void SetSizeAffectsWidth(ref ParticleTrailModule self, bool value) => self.SizeAffectsWidth = value;
    [Entry(23, "G3257")] public static bool GetSizeAffectsLifetime(ParticleTrailModule self) => self.SizeAffectsLifetime;
    [Entry(24, "G3258")] public static void SetSizeAffectsLifetime(ref ParticleTrailModule self, bool value) => self.SizeAffectsLifetime = value;
    [Entry(25, "G3260")] public static bool GetInheritParticleColor(ParticleTrailModule self) => self.InheritParticleColor;
    [Entry(26, "G3261")] public static void SetInheritParticleColor(ref ParticleTrailModule self, bool value) => self.InheritParticleColor = value;
    [Entry(27, "G3263")] public static ParticleGradient GetColorOverLifetime(ParticleTrailModule self) => self.ColorOverLifetime;
    [Entry(28, "G3264")] public static void SetColorOverLifetime(ref ParticleTrailModule self, ParticleGradient value) => self.ColorOverLifetime = value;
    [Entry(29, "G3266")] public static ParticleCurve GetWidthOverTrail(ParticleTrailModule self) => self.WidthOverTrail;
    [Entry(30, "G3267")] public static void SetWidthOverTrail(ref ParticleTrailModule self, ParticleCurve value) => self.WidthOverTrail = value;
    [Entry(31, "G3269")] public static float GetWidthOverTrailMultiplier(ParticleTrailModule self) => self.WidthOverTrailMultiplier;
    [Entry(32, "G3270")] public static void SetWidthOverTrailMultiplier(ref ParticleTrailModule self, float value) => self.WidthOverTrailMultiplier = value;
    [Entry(33, "G3272")] public static ParticleGradient GetColorOverTrail(ParticleTrailModule self) => self.ColorOverTrail;
    [Entry(34, "G3273")] public static void SetColorOverTrail(ref ParticleTrailModule self, ParticleGradient value) => self.ColorOverTrail = value;
    [Entry(35, "G3275")] public static bool GetGenerateLightingData(ParticleTrailModule self) => self.GenerateLightingData;
    [Entry(36, "G3276")] public static void SetGenerateLightingData(ref ParticleTrailModule self, bool value) => self.GenerateLightingData = value;
    [Entry(37, "G3278")] public static int GetRibbonCount(ParticleTrailModule self) => self.RibbonCount;
    [Entry(38, "G3279")] public static void SetRibbonCount(ref ParticleTrailModule self, int value) => self.RibbonCount = value;
    [Entry(39, "G3281")] public static float GetShadowBias(ParticleTrailModule self) => self.ShadowBias;
    [Entry(40, "G3282")] public static void SetShadowBias(ref ParticleTrailModule self, float value) => self.ShadowBias = value;
    [Entry(41, "G3284")] public static bool GetSplitSubEmitterRibbons(ParticleTrailModule self) => self.SplitSubEmitterRibbons;
    [Entry(42, "G3285")] public static void SetSplitSubEmitterRibbons(ref ParticleTrailModule self, bool value) => self.SplitSubEmitterRibbons = value;
    [Entry(43, "G3287")] public static bool GetAttachRibbonsToTransform(ParticleTrailModule self) => self.AttachRibbonsToTransform;
    [Entry(44, "G3288")] public static void SetAttachRibbonsToTransform(ref ParticleTrailModule self, bool value) => self.AttachRibbonsToTransform = value;
}
