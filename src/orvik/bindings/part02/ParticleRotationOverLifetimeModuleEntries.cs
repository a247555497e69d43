/*
 * Exposes the properties of a ParticleRotationOverLifetimeModule as numbered entry points that
 * read or assign one property and return. Setters need the module by ref so the caller sees the
 * change, while getters work from a by-value argument. Release stands apart: it takes the integer
 * handle and removes the stored module.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Entries fill 572 to 588 and BoxPair takes 589. The entries for rotation by speed start at 591,
/// so 590 is used by no entry in either class; do not assume it is free.
/// </summary>
[Entries(Part = 2)]
[BoxPair(589, typeof(ParticleRotationOverLifetimeModule))]
static class ParticleRotationOverLifetimeModuleEntries
{
    [Entry(572, "G2880")] public static void Release(int handle) => Bindings.StructStore<ParticleRotationOverLifetimeModule>.Remove(handle);
    [Entry(573, "G2881")] public static bool GetEnabled(ParticleRotationOverLifetimeModule self) => self.Enabled;
    [Entry(574, "G2882")] public static void SetEnabled(ref ParticleRotationOverLifetimeModule self, bool value) => self.Enabled = value;
    [Entry(575, "G2883")] public static ParticleCurve GetX(ParticleRotationOverLifetimeModule self) => self.X;
    /// <summary>
    /// Within an axis the order is curve getter, curve setter, multiplier getter, multiplier
    /// setter. Each axis therefore spans four numbers: X starts at 575, Y at 579 and Z at 583.
    /// </summary>
    [Entry(576, "G2884")] public static void SetX(ref ParticleRotationOverLifetimeModule self, ParticleCurve value) => self.X = value;
    [Entry(577, "G2885")] public static float GetXMultiplier(ParticleRotationOverLifetimeModule self) => self.XMultiplier;
    [Entry(578, "G2886")] public static void SetXMultiplier(ref ParticleRotationOverLifetimeModule self, float value) => self.XMultiplier = value;
    [Entry(579, "G2887")] public static ParticleCurve GetY(ParticleRotationOverLifetimeModule self) => self.Y;
    [Entry(580, "G2888")] public static void SetY(ref ParticleRotationOverLifetimeModule self, ParticleCurve value) => self.Y = value;
    [Entry(581, "G2889")] public static float GetYMultiplier(ParticleRotationOverLifetimeModule self) => self.YMultiplier;
    [Entry(582, "G2890")] public static void SetYMultiplier(ref ParticleRotationOverLifetimeModule self, float value) => self.YMultiplier = value;
    [Entry(583, "G2891")] public static ParticleCurve GetZ(ParticleRotationOverLifetimeModule self) => self.Z;
    [Entry(584, "G2892")] public static void SetZ(ref ParticleRotationOverLifetimeModule self, ParticleCurve value) => self.Z = value;
    [Entry(585, "G2893")] public static float GetZMultiplier(ParticleRotationOverLifetimeModule self) => self.ZMultiplier;
    [Entry(586, "G2894")] public static void SetZMultiplier(ref ParticleRotationOverLifetimeModule self, float value) => self.ZMultiplier = value;
    [Entry(587, "G2895")] public static bool GetSeparateAxes(ParticleRotationOverLifetimeModule self) => self.SeparateAxes;
    [Entry(588, "G2896")] public static void SetSeparateAxes(ref ParticleRotationOverLifetimeModule self, bool value) => self.SeparateAxes = value;
}
