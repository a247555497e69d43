/*
 * Exposes the properties of a ParticleVelocityOverLifetimeModule as numbered entry points. Every
 * method but Release belongs to a getter and setter pair that performs one property access, with
 * the module passed by value to read and by ref to write. The properties fall into linear, orbital
 * and orbital offset groups of three axes, followed by radial, speed modifier and space. The class
 * keeps no state and does not combine the groups, and Release removes a stored module by its
 * handle.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Entries fill 379 to 427, with BoxPair at 428. Labels drift away from the numbers, from a
/// distance of 2285 at 379 with G2664 to 2304 at 427 with G2731, so neither can be worked out from
/// the other.
/// </summary>
[Entries(Part = 2)]
[BoxPair(428, typeof(ParticleVelocityOverLifetimeModule))]
static class ParticleVelocityOverLifetimeModuleEntries
{
    /// <summary>
    /// Removes from the store for this module type, so a handle that belongs to another module type
    /// must go to that type's own Release.
    /// </summary>
    [Entry(379, "G2664")] public static void Release(int handle) => Bindings.StructStore<ParticleVelocityOverLifetimeModule>.Remove(handle);
    [Entry(380, "G2665")] public static bool GetEnabled(ParticleVelocityOverLifetimeModule self) => self.Enabled;
    /// <summary>
    /// The by-ref parameter lets the assignment act on the caller's variable; a getter does not
    /// need that, because it only returns a value.
    /// </summary>
    [Entry(381, "G2666")] public static void SetEnabled(ref ParticleVelocityOverLifetimeModule self, bool value) => self.Enabled = value;
    [Entry(382, "G2667")] public static ParticleCurve GetX(ParticleVelocityOverLifetimeModule self) => self.X;
    /// <summary>
    /// All three curves come before the three multipliers in this class, so the X curve setter is
    /// 383 and the X multiplier setter is 389, six apart. The rotation and size modules place each
    /// multiplier right after its curve, two apart, so rows cannot be copied across without
    /// checking the numbers.
    /// </summary>
    [Entry(383, "G2668")] public static void SetX(ref ParticleVelocityOverLifetimeModule self, ParticleCurve value) => self.X = value;
    [Entry(384, "G2669")] public static ParticleCurve GetY(ParticleVelocityOverLifetimeModule self) => self.Y;
    [Entry(385, "G2670")] public static void SetY(ref ParticleVelocityOverLifetimeModule self, ParticleCurve value) => self.Y = value;
    [Entry(386, "G2671")] public static ParticleCurve GetZ(ParticleVelocityOverLifetimeModule self) => self.Z;
    [Entry(387, "G2672")] public static void SetZ(ref ParticleVelocityOverLifetimeModule self, ParticleCurve value) => self.Z = value;
    [Entry(388, "G2673")] public static float GetXMultiplier(ParticleVelocityOverLifetimeModule self) => self.XMultiplier;
    /// <summary>
    /// Assigns the multiplier only. Setting 2 here makes no call on the X curve, and Y and Z keep
    /// their own multipliers.
    /// </summary>
    [Entry(389, "G2674")] public static void SetXMultiplier(ref ParticleVelocityOverLifetimeModule self, float value) => self.XMultiplier = value;
    [Entry(390, "G2676")] public static float GetYMultiplier(ParticleVelocityOverLifetimeModule self) => self.YMultiplier;
    [Entry(391, "G2677")] public static void SetYMultiplier(ref ParticleVelocityOverLifetimeModule self, float value) => self.YMultiplier = value;
    [Entry(392, "G2679")] public static float GetZMultiplier(ParticleVelocityOverLifetimeModule self) => self.ZMultiplier;
    [Entry(393, "G2680")] public static void SetZMultiplier(ref ParticleVelocityOverLifetimeModule self, float value) => self.ZMultiplier = value;
    [Entry(394, "G2682")] public static ParticleCurve GetOrbitalX(ParticleVelocityOverLifetimeModule self) => self.OrbitalX;
    /// <summary>
    /// The orbital group repeats the linear layout twelve numbers later: SetX is 383 and
    /// SetOrbitalX is 395. The property differs by its prefix alone and has the same type, so a
    /// dropped prefix would compile and write to the linear curve.
    /// </summary>
    [Entry(395, "G2683")] public static void SetOrbitalX(ref ParticleVelocityOverLifetimeModule self, ParticleCurve value) => self.OrbitalX = value;
    [Entry(396, "G2685")] public static ParticleCurve GetOrbitalY(ParticleVelocityOverLifetimeModule self) => self.OrbitalY;
    [Entry(397, "G2686")] public static void SetOrbitalY(ref ParticleVelocityOverLifetimeModule self, ParticleCurve value) => self.OrbitalY = value;
    [Entry(398, "G2688")] public static ParticleCurve GetOrbitalZ(ParticleVelocityOverLifetimeModule self) => self.OrbitalZ;
    [Entry(399, "G2689")] public static void SetOrbitalZ(ref ParticleVelocityOverLifetimeModule self, ParticleCurve value) => self.OrbitalZ = value;
    [Entry(400, "G2691")] public static float GetOrbitalXMultiplier(ParticleVelocityOverLifetimeModule self) => self.OrbitalXMultiplier;
    /// <summary>
    /// Scales are per axis, and there is no entry that sets all three orbital multipliers at once;
    /// a uniform change takes three calls.
    /// </summary>
    [Entry(401, "G2692")] public static void SetOrbitalXMultiplier(ref ParticleVelocityOverLifetimeModule self, float value) => self.OrbitalXMultiplier = value;
    [Entry(402, "G2694")] public static float GetOrbitalYMultiplier(ParticleVelocityOverLifetimeModule self) => self.OrbitalYMultiplier;
    [Entry(403, "G2695")] public static void SetOrbitalYMultiplier(ref ParticleVelocityOverLifetimeModule self, float value) => self.OrbitalYMultiplier = value;
    [Entry(404, "G2697")] public static float GetOrbitalZMultiplier(ParticleVelocityOverLifetimeModule self) => self.OrbitalZMultiplier;
    [Entry(405, "G2698")] public static void SetOrbitalZMultiplier(ref ParticleVelocityOverLifetimeModule self, float value) => self.OrbitalZMultiplier = value;
    [Entry(406, "G2700")] public static ParticleCurve GetOrbitalOffsetX(ParticleVelocityOverLifetimeModule self) => self.OrbitalOffsetX;
    /// <summary>
    /// The offset is carried as three curves, not as one vector, so moving it on all axes takes
    /// three calls and the module holds a mixture of old and new values between them.
    /// </summary>
    [Entry(407, "G2701")] public static void SetOrbitalOffsetX(ref ParticleVelocityOverLifetimeModule self, ParticleCurve value) => self.OrbitalOffsetX = value;
    [Entry(408, "G2703")] public static ParticleCurve GetOrbitalOffsetY(ParticleVelocityOverLifetimeModule self) => self.OrbitalOffsetY;
    [Entry(409, "G2704")] public static void SetOrbitalOffsetY(ref ParticleVelocityOverLifetimeModule self, ParticleCurve value) => self.OrbitalOffsetY = value;
    [Entry(410, "G2706")] public static ParticleCurve GetOrbitalOffsetZ(ParticleVelocityOverLifetimeModule self) => self.OrbitalOffsetZ;
    [Entry(411, "G2707")] public static void SetOrbitalOffsetZ(ref ParticleVelocityOverLifetimeModule self, ParticleCurve value) => self.OrbitalOffsetZ = value;
    [Entry(412, "G2709")] public static float GetOrbitalOffsetXMultiplier(ParticleVelocityOverLifetimeModule self) => self.OrbitalOffsetXMultiplier;
    /// <summary>
    /// Belongs to OrbitalOffsetX, not OrbitalX. The orbital multiplier setters are 401, 403 and
    /// 405, and the offset ones are 413, 415 and 417.
    /// </summary>
    [Entry(413, "G2710")] public static void SetOrbitalOffsetXMultiplier(ref ParticleVelocityOverLifetimeModule self, float value) => self.OrbitalOffsetXMultiplier = value;
    [Entry(414, "G2712")] public static float GetOrbitalOffsetYMultiplier(ParticleVelocityOverLifetimeModule self) => self.OrbitalOffsetYMultiplier;
    [Entry(415, "G2713")] public static void SetOrbitalOffsetYMultiplier(ref ParticleVelocityOverLifetimeModule self, float value) => self.OrbitalOffsetYMultiplier = value;
    [Entry(416, "G2715")] public static float GetOrbitalOffsetZMultiplier(ParticleVelocityOverLifetimeModule self) => self.OrbitalOffsetZMultiplier;
    [Entry(417, "G2716")] public static void SetOrbitalOffsetZMultiplier(ref ParticleVelocityOverLifetimeModule self, float value) => self.OrbitalOffsetZMultiplier = value;
    [Entry(418, "G2718")] public static ParticleCurve GetRadial(ParticleVelocityOverLifetimeModule self) => self.Radial;
    /// <summary>
    /// Radial has no axes, so its curve and multiplier sit side by side, with setters at 419 and
    /// 421.
    /// </summary>
    [Entry(419, "G2719")] public static void SetRadial(ref ParticleVelocityOverLifetimeModule self, ParticleCurve value) => self.Radial = value;
    [Entry(420, "G2721")] public static float GetRadialMultiplier(ParticleVelocityOverLifetimeModule self) => self.RadialMultiplier;
    [Entry(421, "G2722")] public static void SetRadialMultiplier(ref ParticleVelocityOverLifetimeModule self, float value) => self.RadialMultiplier = value;
    [Entry(422, "G2724")] public static ParticleCurve GetSpeedModifier(ParticleVelocityOverLifetimeModule self) => self.SpeedModifier;
    [Entry(423, "G2725")] public static void SetSpeedModifier(ref ParticleVelocityOverLifetimeModule self, ParticleCurve value) => self.SpeedModifier = value;
    [Entry(424, "G2727")] public static float GetSpeedModifierMultiplier(ParticleVelocityOverLifetimeModule self) => self.SpeedModifierMultiplier;
    /// <summary>
    /// The doubled word is intended: the property SpeedModifier is a curve, and this is the
    /// multiplier that goes with it.
    /// </summary>
    [Entry(425, "G2728")] public static void SetSpeedModifierMultiplier(ref ParticleVelocityOverLifetimeModule self, float value) => self.SpeedModifierMultiplier = value;
    [Entry(426, "G2730")] public static ParticleSimulationSpace GetSpace(ParticleVelocityOverLifetimeModule self) => self.Space;
    /// <summary>
    /// Assigns the space and converts nothing. Curves set earlier are left as they are, so a caller
    /// that switches space supplies new values if the old ones no longer fit.
    /// </summary>
    [Entry(427, "G2731")] public static void SetSpace(ref ParticleVelocityOverLifetimeModule self, ParticleSimulationSpace value) => self.Space = value;
}
