using KilnEngine;

namespace NativeScript;

[Entries(Part = 2)]
[BoxPair(463, typeof(ParticleLimitVelocityOverLifetimeModule))]
static class ParticleLimitVelocityOverLifetimeModuleEntries
{
    [Entry(430, "G2733")] public static void Release(int handle) => Bindings.StructStore<ParticleLimitVelocityOverLifetimeModule>.Remove(handle);
    [Entry(431, "G2734")] public static bool GetEnabled(ParticleLimitVelocityOverLifetimeModule self) => self.Enabled;
    [Entry(432, "G2735")] public static void SetEnabled(ref ParticleLimitVelocityOverLifetimeModule self, bool value) => self.Enabled = value;
    [Entry(433, "G2736")] public static ParticleCurve GetLimitX(ParticleLimitVelocityOverLifetimeModule self) => self.LimitX;
    [Entry(434, "G2737")] public static void SetLimitX(ref ParticleLimitVelocityOverLifetimeModule self, ParticleCurve value) => self.LimitX = value;
    [Entry(435, "G2739")] public static float GetLimitXMultiplier(ParticleLimitVelocityOverLifetimeModule self) => self.LimitXMultiplier;
    [Entry(436, "G2740")] public static void SetLimitXMultiplier(ref ParticleLimitVelocityOverLifetimeModule self, float value) => self.LimitXMultiplier = value;
    [Entry(437, "G2742")] public static ParticleCurve GetLimitY(ParticleLimitVelocityOverLifetimeModule self) => self.LimitY;
    [Entry(438, "G2743")] public static void SetLimitY(ref ParticleLimitVelocityOverLifetimeModule self, ParticleCurve value) => self.LimitY = value;
    [Entry(439, "G2745")] public static float GetLimitYMultiplier(ParticleLimitVelocityOverLifetimeModule self) => self.LimitYMultiplier;
    [Entry(440, "G2746")] public static void SetLimitYMultiplier(ref ParticleLimitVelocityOverLifetimeModule self, float value) => self.LimitYMultiplier = value;
    [Entry(441, "G2748")] public static ParticleCurve GetLimitZ(ParticleLimitVelocityOverLifetimeModule self) => self.LimitZ;
    [Entry(442, "G2749")] public static void SetLimitZ(ref ParticleLimitVelocityOverLifetimeModule self, ParticleCurve value) => self.LimitZ = value;
    [Entry(443, "G2751")] public static float GetLimitZMultiplier(ParticleLimitVelocityOverLifetimeModule self) => self.LimitZMultiplier;
    [Entry(444, "G2752")] public static void SetLimitZMultiplier(ref ParticleLimitVelocityOverLifetimeModule self, float value) => self.LimitZMultiplier = value;
    [Entry(445, "G2754")] public static ParticleCurve GetLimit(ParticleLimitVelocityOverLifetimeModule self) => self.Limit;
    [Entry(446, "G2755")] public static void SetLimit(ref ParticleLimitVelocityOverLifetimeModule self, ParticleCurve value) => self.Limit = value;
    [Entry(447, "G2757")] public static float GetLimitMultiplier(ParticleLimitVelocityOverLifetimeModule self) => self.LimitMultiplier;
    [Entry(448, "G2758")] public static void SetLimitMultiplier(ref ParticleLimitVelocityOverLifetimeModule self, float value) => self.LimitMultiplier = value;
    [Entry(449, "G2760")] public static float GetDampen(ParticleLimitVelocityOverLifetimeModule self) => self.Dampen;
    [Entry(450, "G2761")] public static void SetDampen(ref ParticleLimitVelocityOverLifetimeModule self, float value) => self.Dampen = value;
    [Entry(451, "G2763")] public static bool GetSeparateAxes(ParticleLimitVelocityOverLifetimeModule self) => self.SeparateAxes;
    [Entry(452, "G2764")] public static void SetSeparateAxes(ref ParticleLimitVelocityOverLifetimeModule self, bool value) => self.SeparateAxes = value;
    [Entry(453, "G2766")] public static ParticleSimulationSpace GetSpace(ParticleLimitVelocityOverLifetimeModule self) => self.Space;
    [Entry(454, "G2767")] public static void SetSpace(ref ParticleLimitVelocityOverLifetimeModule self, ParticleSimulationSpace value) => self.Space = value;
    [Entry(455, "G2768")] public static ParticleCurve GetDrag(ParticleLimitVelocityOverLifetimeModule self) => self.Drag;
    [Entry(456, "G2769")] public static void SetDrag(ref ParticleLimitVelocityOverLifetimeModule self, ParticleCurve value) => self.Drag = value;
    [Entry(457, "G2771")] public static float GetDragMultiplier(ParticleLimitVelocityOverLifetimeModule self) => self.DragMultiplier;
    [Entry(458, "G2772")] public static void SetDragMultiplier(ref ParticleLimitVelocityOverLifetimeModule self, float value) => self.DragMultiplier = value;
    [Entry(459, "G2774")] public static bool GetMultiplyDragByParticleSize(ParticleLimitVelocityOverLifetimeModule self) => self.MultiplyDragByParticleSize;
    [Entry(460, "G2775")] public static void SetMultiplyDragByParticleSize(ref ParticleLimitVelocityOverLifetimeModule self, bool value) => self.MultiplyDragByParticleSize = value;
    [Entry(461, "G2777")] public static bool GetMultiplyDragByParticleVelocity(ParticleLimitVelocityOverLifetimeModule self) => self.MultiplyDragByParticleVelocity;
    [Entry(462, "G2778")] public static void SetMultiplyDragByParticleVelocity(ref ParticleLimitVelocityOverLifetimeModule self, bool value) => self.MultiplyDragByParticleVelocity = value;
}
