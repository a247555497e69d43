/*
 * Exposes the properties of a ParticleSizeBySpeedModule as numbered entry points. Each getter or
 * setter is one property access on the module passed in, by value for reading and by ref for
 * writing, and values cross unchanged. Release takes a handle rather than a module and removes the
 * item from the store for this type.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Entries fill 547 to 569, with BoxPair at 570. The number and the label advance together, always
/// 2310 apart: 547 goes with G2857 and 569 with G2879.
/// </summary>
[Entries(Part = 2)]
[BoxPair(570, typeof(ParticleSizeBySpeedModule))]
static class ParticleSizeBySpeedModuleEntries
{
    [Entry(547, "G2857")] public static void Release(int handle) => Bindings.StructStore<ParticleSizeBySpeedModule>.Remove(handle);
    [Entry(548, "G2858")] public static bool GetEnabled(ParticleSizeBySpeedModule self) => self.Enabled;
    [Entry(549, "G2859")] public static void SetEnabled(ref ParticleSizeBySpeedModule self, bool value) => self.Enabled = value;
    [Entry(550, "G2860")] public static ParticleCurve GetSize(ParticleSizeBySpeedModule self) => self.Size;
    /// <summary>
    /// Size and the X, Y and Z curves are separate properties. This setter assigns Size without
    /// consulting SeparateAxes or copying the curve to the axes.
    /// </summary>
    [Entry(551, "G2861")] public static void SetSize(ref ParticleSizeBySpeedModule self, ParticleCurve value) => self.Size = value;
    [Entry(552, "G2862")] public static float GetSizeMultiplier(ParticleSizeBySpeedModule self) => self.SizeMultiplier;
    [Entry(553, "G2863")] public static void SetSizeMultiplier(ref ParticleSizeBySpeedModule self, float value) => self.SizeMultiplier = value;
    [Entry(554, "G2864")] public static ParticleCurve GetX(ParticleSizeBySpeedModule self) => self.X;
    [Entry(555, "G2865")] public static void SetX(ref ParticleSizeBySpeedModule self, ParticleCurve value) => self.X = value;
    [Entry(556, "G2866")] public static float GetXMultiplier(ParticleSizeBySpeedModule self) => self.XMultiplier;
    /// <summary>
    /// Assigns the multiplier without a call on the X curve, so replacing both takes this entry and
    /// SetX.
    /// </summary>
    [Entry(557, "G2867")] public static void SetXMultiplier(ref ParticleSizeBySpeedModule self, float value) => self.XMultiplier = value;
    [Entry(558, "G2868")] public static ParticleCurve GetY(ParticleSizeBySpeedModule self) => self.Y;
    [Entry(559, "G2869")] public static void SetY(ref ParticleSizeBySpeedModule self, ParticleCurve value) => self.Y = value;
    [Entry(560, "G2870")] public static float GetYMultiplier(ParticleSizeBySpeedModule self) => self.YMultiplier;
    [Entry(561, "G2871")] public static void SetYMultiplier(ref ParticleSizeBySpeedModule self, float value) => self.YMultiplier = value;
    [Entry(562, "G2872")] public static ParticleCurve GetZ(ParticleSizeBySpeedModule self) => self.Z;
    [Entry(563, "G2873")] public static void SetZ(ref ParticleSizeBySpeedModule self, ParticleCurve value) => self.Z = value;
    [Entry(564, "G2874")] public static float GetZMultiplier(ParticleSizeBySpeedModule self) => self.ZMultiplier;
    [Entry(565, "G2875")] public static void SetZMultiplier(ref ParticleSizeBySpeedModule self, float value) => self.ZMultiplier = value;
    [Entry(566, "G2876")] public static bool GetSeparateAxes(ParticleSizeBySpeedModule self) => self.SeparateAxes;
    [Entry(567, "G2877")] public static void SetSeparateAxes(ref ParticleSizeBySpeedModule self, bool value) => self.SeparateAxes = value;
    [Entry(568, "G2878")] public static Vector2 GetSpeedRange(ParticleSizeBySpeedModule self) => self.SpeedRange;
    /// <summary>
    /// Both components are replaced in one assignment. To change a single one, read the range with
    /// GetSpeedRange, edit it and pass it back.
    /// </summary>
    [Entry(569, "G2879")] public static void SetSpeedRange(ref ParticleSizeBySpeedModule self, Vector2 value) => self.SpeedRange = value;
}
