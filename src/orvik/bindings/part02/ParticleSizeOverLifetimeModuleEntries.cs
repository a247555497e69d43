/*
 * Exposes the properties of a ParticleSizeOverLifetimeModule as numbered entry points, with one
 * property read or assignment in each getter or setter. Reading takes the module by value, and
 * writing takes it by ref so the result is visible to the caller. Release takes a handle and
 * removes the stored module, so it comes after the last use of that handle.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Entries fill 524 to 544, with BoxPair at 545. The labels skip one value partway: 530 goes with
/// G2841, but 531 goes with G2843. Copy a label from its row and do not derive it by adding a fixed
/// offset.
/// </summary>
[Entries(Part = 2)]
[BoxPair(545, typeof(ParticleSizeOverLifetimeModule))]
static class ParticleSizeOverLifetimeModuleEntries
{
    [Entry(524, "G2835")] public static void Release(int handle) => Bindings.StructStore<ParticleSizeOverLifetimeModule>.Remove(handle);
    [Entry(525, "G2836")] public static bool GetEnabled(ParticleSizeOverLifetimeModule self) => self.Enabled;
    [Entry(526, "G2837")] public static void SetEnabled(ref ParticleSizeOverLifetimeModule self, bool value) => self.Enabled = value;
    [Entry(527, "G2838")] public static ParticleCurve GetSize(ParticleSizeOverLifetimeModule self) => self.Size;
    [Entry(528, "G2839")] public static void SetSize(ref ParticleSizeOverLifetimeModule self, ParticleCurve value) => self.Size = value;
    [Entry(529, "G2840")] public static float GetSizeMultiplier(ParticleSizeOverLifetimeModule self) => self.SizeMultiplier;
    /// <summary>
    /// Forwards the float as it is, so zero, negative and NaN values reach the property unfiltered.
    /// </summary>
    [Entry(530, "G2841")] public static void SetSizeMultiplier(ref ParticleSizeOverLifetimeModule self, float value) => self.SizeMultiplier = value;
    [Entry(531, "G2843")] public static ParticleCurve GetX(ParticleSizeOverLifetimeModule self) => self.X;
    [Entry(532, "G2844")] public static void SetX(ref ParticleSizeOverLifetimeModule self, ParticleCurve value) => self.X = value;
    [Entry(533, "G2845")] public static float GetXMultiplier(ParticleSizeOverLifetimeModule self) => self.XMultiplier;
    [Entry(534, "G2846")] public static void SetXMultiplier(ref ParticleSizeOverLifetimeModule self, float value) => self.XMultiplier = value;
    [Entry(535, "G2847")] public static ParticleCurve GetY(ParticleSizeOverLifetimeModule self) => self.Y;
    [Entry(536, "G2848")] public static void SetY(ref ParticleSizeOverLifetimeModule self, ParticleCurve value) => self.Y = value;
    [Entry(537, "G2849")] public static float GetYMultiplier(ParticleSizeOverLifetimeModule self) => self.YMultiplier;
    [Entry(538, "G2850")] public static void SetYMultiplier(ref ParticleSizeOverLifetimeModule self, float value) => self.YMultiplier = value;
    [Entry(539, "G2851")] public static ParticleCurve GetZ(ParticleSizeOverLifetimeModule self) => self.Z;
    [Entry(540, "G2852")] public static void SetZ(ref ParticleSizeOverLifetimeModule self, ParticleCurve value) => self.Z = value;
    [Entry(541, "G2853")] public static float GetZMultiplier(ParticleSizeOverLifetimeModule self) => self.ZMultiplier;
    [Entry(542, "G2854")] public static void SetZMultiplier(ref ParticleSizeOverLifetimeModule self, float value) => self.ZMultiplier = value;
    [Entry(543, "G2855")] public static bool GetSeparateAxes(ParticleSizeOverLifetimeModule self) => self.SeparateAxes;
    /// <summary>
    /// Sets the flag only. Size and the axis curves are neither read nor rewritten, so the order of
    /// calls between this entry and the curve setters makes no difference to what this class does.
    /// </summary>
    [Entry(544, "G2856")] public static void SetSeparateAxes(ref ParticleSizeOverLifetimeModule self, bool value) => self.SeparateAxes = value;
}
