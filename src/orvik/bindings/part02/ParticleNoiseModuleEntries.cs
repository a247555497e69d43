/*
 * Exposes the properties of a ParticleNoiseModule as numbered static entry points. Apart from
 * Release, the methods form getter and setter pairs, and each is a single property read or
 * assignment with no check, conversion or state of its own. Getters receive the module by value,
 * while setters receive it by ref so that the assignment is made on the caller's own variable.
 * Release works on an integer handle instead of a module and belongs last, once no other entry
 * needs the stored value.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Entry numbers run without a gap from 633 to 693 in declaration order, and the BoxPair number 694
/// follows directly. There is no free number between two neighbours, so a method inserted in the
/// middle would mean renumbering. The second argument cannot be computed from the first: 633 goes
/// with G2939, a difference of 2306, but 693 goes with G3026, a difference of 2333.
/// </summary>
[Entries(Part = 2)]
[BoxPair(694, typeof(ParticleNoiseModule))]
static class ParticleNoiseModuleEntries
{
    /// <summary>
    /// The type argument selects which store is touched, so the handle has to be one that belongs
    /// to ParticleNoiseModule. The same integer passed to another class's Release would address a
    /// different StructStore.
    /// </summary>
    [Entry(633, "G2939")] public static void Release(int handle) => Bindings.StructStore<ParticleNoiseModule>.Remove(handle);
    [Entry(634, "G2940")] public static bool GetEnabled(ParticleNoiseModule self) => self.Enabled;
    /// <summary>
    /// The ref matters if the module is a struct that holds state: with a by-value parameter the
    /// assignment would land on a copy that is discarded when the method returns.
    /// </summary>
    [Entry(635, "G2941")] public static void SetEnabled(ref ParticleNoiseModule self, bool value) => self.Enabled = value;
    [Entry(636, "G2942")] public static bool GetSeparateAxes(ParticleNoiseModule self) => self.SeparateAxes;
    /// <summary>
    /// Assigns the flag and nothing else. The per-axis curves and multipliers keep their own
    /// entries, so a caller that turns this on sets the X, Y and Z values through separate calls.
    /// </summary>
    [Entry(637, "G2943")] public static void SetSeparateAxes(ref ParticleNoiseModule self, bool value) => self.SeparateAxes = value;
    [Entry(638, "G2944")] public static ParticleCurve GetStrength(ParticleNoiseModule self) => self.Strength;
    [Entry(639, "G2945")] public static void SetStrength(ref ParticleNoiseModule self, ParticleCurve value) => self.Strength = value;
    [Entry(640, "G2947")] public static float GetStrengthMultiplier(ParticleNoiseModule self) => self.StrengthMultiplier;
    /// <summary>
    /// Curve and multiplier are forwarded as two independent properties. Passing 0.5 here assigns
    /// 0.5 to StrengthMultiplier and makes no call on Strength; any link between the two lies
    /// inside the module.
    /// </summary>
    [Entry(641, "G2948")] public static void SetStrengthMultiplier(ref ParticleNoiseModule self, float value) => self.StrengthMultiplier = value;
    [Entry(642, "G2950")] public static ParticleCurve GetStrengthX(ParticleNoiseModule self) => self.StrengthX;
    /// <summary>
    /// The X, Y and Z setters have identical signatures, so a mix-up between axes compiles without
    /// a warning. Check the property on the right against the method name when editing these rows.
    /// </summary>
    [Entry(643, "G2951")] public static void SetStrengthX(ref ParticleNoiseModule self, ParticleCurve value) => self.StrengthX = value;
    [Entry(644, "G2953")] public static float GetStrengthXMultiplier(ParticleNoiseModule self) => self.StrengthXMultiplier;
    [Entry(645, "G2954")] public static void SetStrengthXMultiplier(ref ParticleNoiseModule self, float value) => self.StrengthXMultiplier = value;
    [Entry(646, "G2956")] public static ParticleCurve GetStrengthY(ParticleNoiseModule self) => self.StrengthY;
    [Entry(647, "G2957")] public static void SetStrengthY(ref ParticleNoiseModule self, ParticleCurve value) => self.StrengthY = value;
    [Entry(648, "G2959")] public static float GetStrengthYMultiplier(ParticleNoiseModule self) => self.StrengthYMultiplier;
    [Entry(649, "G2960")] public static void SetStrengthYMultiplier(ref ParticleNoiseModule self, float value) => self.StrengthYMultiplier = value;
    [Entry(650, "G2962")] public static ParticleCurve GetStrengthZ(ParticleNoiseModule self) => self.StrengthZ;
    [Entry(651, "G2963")] public static void SetStrengthZ(ref ParticleNoiseModule self, ParticleCurve value) => self.StrengthZ = value;
    [Entry(652, "G2965")] public static float GetStrengthZMultiplier(ParticleNoiseModule self) => self.StrengthZMultiplier;
    [Entry(653, "G2966")] public static void SetStrengthZMultiplier(ref ParticleNoiseModule self, float value) => self.StrengthZMultiplier = value;
    [Entry(654, "G2968")] public static float GetFrequency(ParticleNoiseModule self) => self.Frequency;
    [Entry(655, "G2969")] public static void SetFrequency(ref ParticleNoiseModule self, float value) => self.Frequency = value;
    [Entry(656, "G2971")] public static bool GetDamping(ParticleNoiseModule self) => self.Damping;
    [Entry(657, "G2972")] public static void SetDamping(ref ParticleNoiseModule self, bool value) => self.Damping = value;
    [Entry(658, "G2974")] public static int GetOctaveCount(ParticleNoiseModule self) => self.OctaveCount;
    /// <summary>
    /// The integer is handed over unchanged, zero and negative values included, so any limit on the
    /// count comes from the property itself.
    /// </summary>
    [Entry(659, "G2975")] public static void SetOctaveCount(ref ParticleNoiseModule self, int value) => self.OctaveCount = value;
    [Entry(660, "G2977")] public static float GetOctaveMultiplier(ParticleNoiseModule self) => self.OctaveMultiplier;
    [Entry(661, "G2978")] public static void SetOctaveMultiplier(ref ParticleNoiseModule self, float value) => self.OctaveMultiplier = value;
    [Entry(662, "G2980")] public static float GetOctaveScale(ParticleNoiseModule self) => self.OctaveScale;
    [Entry(663, "G2981")] public static void SetOctaveScale(ref ParticleNoiseModule self, float value) => self.OctaveScale = value;
    [Entry(664, "G2983")] public static ParticleNoiseQuality GetQuality(ParticleNoiseModule self) => self.Quality;
    /// <summary>
    /// A C# enum variable can hold a number that has no named member, and this assignment passes
    /// such a value on without testing it.
    /// </summary>
    [Entry(665, "G2984")] public static void SetQuality(ref ParticleNoiseModule self, ParticleNoiseQuality value) => self.Quality = value;
    [Entry(666, "G2986")] public static ParticleCurve GetScrollSpeed(ParticleNoiseModule self) => self.ScrollSpeed;
    [Entry(667, "G2987")] public static void SetScrollSpeed(ref ParticleNoiseModule self, ParticleCurve value) => self.ScrollSpeed = value;
    [Entry(668, "G2989")] public static float GetScrollSpeedMultiplier(ParticleNoiseModule self) => self.ScrollSpeedMultiplier;
    [Entry(669, "G2990")] public static void SetScrollSpeedMultiplier(ref ParticleNoiseModule self, float value) => self.ScrollSpeedMultiplier = value;
    [Entry(670, "G2992")] public static bool GetRemapEnabled(ParticleNoiseModule self) => self.RemapEnabled;
    [Entry(671, "G2993")] public static void SetRemapEnabled(ref ParticleNoiseModule self, bool value) => self.RemapEnabled = value;
    [Entry(672, "G2995")] public static ParticleCurve GetRemap(ParticleNoiseModule self) => self.Remap;
    /// <summary>
    /// Remap repeats the layout of Strength: one curve with its multiplier, then a curve and a
    /// multiplier for X, Y and Z. It has its own flag, RemapEnabled, which this setter does not
    /// switch on.
    /// </summary>
    [Entry(673, "G2996")] public static void SetRemap(ref ParticleNoiseModule self, ParticleCurve value) => self.Remap = value;
    [Entry(674, "G2998")] public static float GetRemapMultiplier(ParticleNoiseModule self) => self.RemapMultiplier;
    [Entry(675, "G2999")] public static void SetRemapMultiplier(ref ParticleNoiseModule self, float value) => self.RemapMultiplier = value;
    [Entry(676, "G3001")] public static ParticleCurve GetRemapX(ParticleNoiseModule self) => self.RemapX;
    [Entry(677, "G3002")] public static void SetRemapX(ref ParticleNoiseModule self, ParticleCurve value) => self.RemapX = value;
    [Entry(678, "G3004")] public static float GetRemapXMultiplier(ParticleNoiseModule self) => self.RemapXMultiplier;
    [Entry(679, "G3005")] public static void SetRemapXMultiplier(ref ParticleNoiseModule self, float value) => self.RemapXMultiplier = value;
    [Entry(680, "G3007")] public static ParticleCurve GetRemapY(ParticleNoiseModule self) => self.RemapY;
    [Entry(681, "G3008")] public static void SetRemapY(ref ParticleNoiseModule self, ParticleCurve value) => self.RemapY = value;
    [Entry(682, "G3010")] public static float GetRemapYMultiplier(ParticleNoiseModule self) => self.RemapYMultiplier;
    [Entry(683, "G3011")] public static void SetRemapYMultiplier(ref ParticleNoiseModule self, float value) => self.RemapYMultiplier = value;
    [Entry(684, "G3013")] public static ParticleCurve GetRemapZ(ParticleNoiseModule self) => self.RemapZ;
    [Entry(685, "G3014")] public static void SetRemapZ(ref ParticleNoiseModule self, ParticleCurve value) => self.RemapZ = value;
    [Entry(686, "G3016")] public static float GetRemapZMultiplier(ParticleNoiseModule self) => self.RemapZMultiplier;
    [Entry(687, "G3017")] public static void SetRemapZMultiplier(ref ParticleNoiseModule self, float value) => self.RemapZMultiplier = value;
    [Entry(688, "G3019")] public static ParticleCurve GetPositionAmount(ParticleNoiseModule self) => self.PositionAmount;
    /// <summary>
    /// The position, rotation and size amounts are curves without a multiplier entry, unlike the
    /// strength, scroll speed and remap curves above, so a caller scales them by supplying a
    /// different curve.
    /// </summary>
    [Entry(689, "G3020")] public static void SetPositionAmount(ref ParticleNoiseModule self, ParticleCurve value) => self.PositionAmount = value;
    [Entry(690, "G3022")] public static ParticleCurve GetRotationAmount(ParticleNoiseModule self) => self.RotationAmount;
    [Entry(691, "G3023")] public static void SetRotationAmount(ref ParticleNoiseModule self, ParticleCurve value) => self.RotationAmount = value;
    [Entry(692, "G3025")] public static ParticleCurve GetSizeAmount(ParticleNoiseModule self) => self.SizeAmount;
    [Entry(693, "G3026")] public static void SetSizeAmount(ref ParticleNoiseModule self, ParticleCurve value) => self.SizeAmount = value;
}
