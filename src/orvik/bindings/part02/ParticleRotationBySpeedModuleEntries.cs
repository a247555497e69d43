/*
 * Exposes the properties of a ParticleRotationBySpeedModule as numbered entry points, one property
 * access per method. Getters take the module by value and setters take it by ref, so a write
 * reaches the caller's variable. Release is the exception, since it takes a handle and removes the
 * matching item from the store for this module type.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Entries fill 591 to 609 and BoxPair takes 610, the next number. Here the label keeps a constant
/// distance from the number, 2306, as in 591 with G2897 and 609 with G2915.
/// </summary>
[Entries(Part = 2)]
[BoxPair(610, typeof(ParticleRotationBySpeedModule))]
static class ParticleRotationBySpeedModuleEntries
{
    [Entry(591, "G2897")] public static void Release(int handle) => Bindings.StructStore<ParticleRotationBySpeedModule>.Remove(handle);
    [Entry(592, "G2898")] public static bool GetEnabled(ParticleRotationBySpeedModule self) => self.Enabled;
    [Entry(593, "G2899")] public static void SetEnabled(ref ParticleRotationBySpeedModule self, bool value) => self.Enabled = value;
    [Entry(594, "G2900")] public static ParticleCurve GetX(ParticleRotationBySpeedModule self) => self.X;
    [Entry(595, "G2901")] public static void SetX(ref ParticleRotationBySpeedModule self, ParticleCurve value) => self.X = value;
    [Entry(596, "G2902")] public static float GetXMultiplier(ParticleRotationBySpeedModule self) => self.XMultiplier;
    [Entry(597, "G2903")] public static void SetXMultiplier(ref ParticleRotationBySpeedModule self, float value) => self.XMultiplier = value;
    [Entry(598, "G2904")] public static ParticleCurve GetY(ParticleRotationBySpeedModule self) => self.Y;
    [Entry(599, "G2905")] public static void SetY(ref ParticleRotationBySpeedModule self, ParticleCurve value) => self.Y = value;
    [Entry(600, "G2906")] public static float GetYMultiplier(ParticleRotationBySpeedModule self) => self.YMultiplier;
    [Entry(601, "G2907")] public static void SetYMultiplier(ref ParticleRotationBySpeedModule self, float value) => self.YMultiplier = value;
    [Entry(602, "G2908")] public static ParticleCurve GetZ(ParticleRotationBySpeedModule self) => self.Z;
    [Entry(603, "G2909")] public static void SetZ(ref ParticleRotationBySpeedModule self, ParticleCurve value) => self.Z = value;
    [Entry(604, "G2910")] public static float GetZMultiplier(ParticleRotationBySpeedModule self) => self.ZMultiplier;
    [Entry(605, "G2911")] public static void SetZMultiplier(ref ParticleRotationBySpeedModule self, float value) => self.ZMultiplier = value;
    [Entry(606, "G2912")] public static bool GetSeparateAxes(ParticleRotationBySpeedModule self) => self.SeparateAxes;
    /// <summary>
    /// Changes the flag alone; the X, Y and Z curves stay as their own setters left them.
    /// </summary>
    [Entry(607, "G2913")] public static void SetSeparateAxes(ref ParticleRotationBySpeedModule self, bool value) => self.SeparateAxes = value;
    [Entry(608, "G2914")] public static Vector2 GetSpeedRange(ParticleRotationBySpeedModule self) => self.SpeedRange;
    /// <summary>
    /// Assigns the whole Vector2, so changing one component takes a GetSpeedRange call first. The
    /// order of the two components is not checked here.
    /// </summary>
    [Entry(609, "G2915")] public static void SetSpeedRange(ref ParticleRotationBySpeedModule self, Vector2 value) => self.SpeedRange = value;
}
