/*
 * Exposes the engine's static RenderSettings as numbered getter and setter pairs covering fog,
 * ambient light, skybox, sun, reflections, halos and flares. No method takes a self argument,
 * because the values live on the static class: a write through one entry is seen by whoever reads
 * that setting next. Each body is a single property read or write, with no caching, validation or
 * link between settings. Callers that need several settings to agree must write each of them.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// The pairs follow a steady pattern: from one getter to the next the number grows by 2 and the
/// digits of the key by 3. GetFog is 958 with G10080, and the last getter, 23 pairs later, is 958 +
/// 46 = 1004 with G10080 + 69 = G10149. Keep number and key together when moving a line.
/// </summary>
[Entries(Part = 12)]
static class RenderSettingsEntries
{
    [Entry(958, "G10080")] public static bool GetFog() => RenderSettings.Fog;
    [Entry(959, "G10081")] public static void SetFog(bool value) => RenderSettings.Fog = value;
    /// <summary>
    /// Start and end distance are stored by separate calls, and nothing here compares them. While a
    /// caller moves both, a reader in between can see a new start beside an old end.
    /// </summary>
    [Entry(960, "G10083")] public static float GetFogStartDistance() => RenderSettings.FogStartDistance;
    [Entry(961, "G10084")] public static void SetFogStartDistance(float value) => RenderSettings.FogStartDistance = value;
    [Entry(962, "G10086")] public static float GetFogEndDistance() => RenderSettings.FogEndDistance;
    [Entry(963, "G10087")] public static void SetFogEndDistance(float value) => RenderSettings.FogEndDistance = value;
    /// <summary>
    /// The mode is its own setting: changing it does not touch the distances or the density here,
    /// so a caller switching mode sets the matching values itself.
    /// </summary>
    [Entry(964, "G10089")] public static FogKind GetFogMode() => RenderSettings.FogMode;
    [Entry(965, "G10090")] public static void SetFogMode(FogKind value) => RenderSettings.FogMode = value;
    [Entry(966, "G10092")] public static Color GetFogColor() => RenderSettings.FogColor;
    [Entry(967, "G10093")] public static void SetFogColor(Color value) => RenderSettings.FogColor = value;
    [Entry(968, "G10095")] public static float GetFogDensity() => RenderSettings.FogDensity;
    [Entry(969, "G10096")] public static void SetFogDensity(float value) => RenderSettings.FogDensity = value;
    /// <summary>
    /// Mode, the sky, equator and ground colours, the intensity and the single ambient light colour
    /// are six independent properties at this level. Writing a colour does not select a mode.
    /// </summary>
    [Entry(970, "G10098")] public static AmbientLightSource GetAmbientMode() => RenderSettings.AmbientMode;
    [Entry(971, "G10099")] public static void SetAmbientMode(AmbientLightSource value) => RenderSettings.AmbientMode = value;
    [Entry(972, "G10101")] public static Color GetAmbientSkyColor() => RenderSettings.AmbientSkyColor;
    [Entry(973, "G10102")] public static void SetAmbientSkyColor(Color value) => RenderSettings.AmbientSkyColor = value;
    [Entry(974, "G10104")] public static Color GetAmbientEquatorColor() => RenderSettings.AmbientEquatorColor;
    [Entry(975, "G10105")] public static void SetAmbientEquatorColor(Color value) => RenderSettings.AmbientEquatorColor = value;
    [Entry(976, "G10107")] public static Color GetAmbientGroundColor() => RenderSettings.AmbientGroundColor;
    [Entry(977, "G10108")] public static void SetAmbientGroundColor(Color value) => RenderSettings.AmbientGroundColor = value;
    [Entry(978, "G10110")] public static float GetAmbientIntensity() => RenderSettings.AmbientIntensity;
    [Entry(979, "G10111")] public static void SetAmbientIntensity(float value) => RenderSettings.AmbientIntensity = value;
    [Entry(980, "G10113")] public static Color GetAmbientLight() => RenderSettings.AmbientLight;
    [Entry(981, "G10114")] public static void SetAmbientLight(Color value) => RenderSettings.AmbientLight = value;
    [Entry(982, "G10116")] public static Color GetSubtractiveShadowColor() => RenderSettings.SubtractiveShadowColor;
    [Entry(983, "G10117")] public static void SetSubtractiveShadowColor(Color value) => RenderSettings.SubtractiveShadowColor = value;
    /// <summary>
    /// Null is a valid value in both directions, so a reader must allow for having no skybox
    /// material, and passing null to the setter is how a caller assigns none. The sun and the
    /// custom reflection texture below follow the same rule.
    /// </summary>
    [Entry(984, "G10119")] public static Material? GetSkyBox() => RenderSettings.SkyBox;
    [Entry(985, "G10120")] public static void SetSkyBox(Material? value) => RenderSettings.SkyBox = value;
    [Entry(986, "G10122")] public static Light? GetSun() => RenderSettings.Sun;
    [Entry(987, "G10123")] public static void SetSun(Light? value) => RenderSettings.Sun = value;
    /// <summary>
    /// The probe travels as one SphericalHarmonics9 value. To alter part of it, read it, change it
    /// and pass the whole back through the setter.
    /// </summary>
    [Entry(988, "G10125")] public static SphericalHarmonics9 GetAmbientProbe() => RenderSettings.AmbientProbe;
    [Entry(989, "G10126")] public static void SetAmbientProbe(SphericalHarmonics9 value) => RenderSettings.AmbientProbe = value;
    [Entry(990, "G10128")] public static Texture? GetCustomReflectionTexture() => RenderSettings.CustomReflectionTexture;
    [Entry(991, "G10129")] public static void SetCustomReflectionTexture(Texture? value) => RenderSettings.CustomReflectionTexture = value;
    [Entry(992, "G10131")] public static float GetReflectionIntensity() => RenderSettings.ReflectionIntensity;
    [Entry(993, "G10132")] public static void SetReflectionIntensity(float value) => RenderSettings.ReflectionIntensity = value;
    [Entry(994, "G10134")] public static int GetReflectionBounces() => RenderSettings.ReflectionBounces;
    [Entry(995, "G10135")] public static void SetReflectionBounces(int value) => RenderSettings.ReflectionBounces = value;
    /// <summary>
    /// Mode, resolution and custom texture are set through separate entries; assigning a custom
    /// texture does not change this mode here.
    /// </summary>
    [Entry(996, "G10137")] public static ReflectionSourceMode GetDefaultReflectionMode() => RenderSettings.DefaultReflectionMode;
    [Entry(997, "G10138")] public static void SetDefaultReflectionMode(ReflectionSourceMode value) => RenderSettings.DefaultReflectionMode = value;
    /// <summary>
    /// The int is forwarded unchecked, so zero, negative or odd sizes reach the engine property as
    /// given.
    /// </summary>
    [Entry(998, "G10140")] public static int GetDefaultReflectionResolution() => RenderSettings.DefaultReflectionResolution;
    [Entry(999, "G10141")] public static void SetDefaultReflectionResolution(int value) => RenderSettings.DefaultReflectionResolution = value;
    [Entry(1000, "G10143")] public static float GetHaloStrength() => RenderSettings.HaloStrength;
    [Entry(1001, "G10144")] public static void SetHaloStrength(float value) => RenderSettings.HaloStrength = value;
    [Entry(1002, "G10146")] public static float GetFlareStrength() => RenderSettings.FlareStrength;
    [Entry(1003, "G10147")] public static void SetFlareStrength(float value) => RenderSettings.FlareStrength = value;
    [Entry(1004, "G10149")] public static float GetFlareFadeSpeed() => RenderSettings.FlareFadeSpeed;
    [Entry(1005, "G10150")] public static void SetFlareFadeSpeed(float value) => RenderSettings.FlareFadeSpeed = value;
}
