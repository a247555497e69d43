/*
 * Wraps a Light2D in static methods, so that a caller holding a light can build it, tune it and
 * read it back without calling its members directly. Nearly all of them read or write one
 * property, and the light itself holds the state. No method looks at another setting before it
 * writes, so combinations such as a shadow strength on a light with shadows turned off are passed
 * on as they come. Some properties are only read here, and the shape path is written through a
 * method on the light.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Kept static because there is nothing to hold between calls: the light to act on arrives as the
/// first argument each time.
/// </summary>
[Entries(Part = 15)]
static class Light2DEntries
{
    /// <summary>
    /// The target-typed new() takes its type from the return type, so changing that type also
    /// changes what is built. The result is never null.
    /// </summary>
    [Entry(329, "G13853", NewHandle = true)] public static Light2D New() => new();
    [Entry(330, "G13854")] public static Light2DKind GetKind(Light2D self) => self.Kind;
    /// <summary>
    /// Only the kind is written. The point and shape settings further down are left as they are, so
    /// a caller that switches kind sets those separately.
    /// </summary>
    [Entry(331, "G13855")] public static void SetKind(Light2D self, Light2DKind value) => self.Kind = value;
    [Entry(332, "G13857")] public static int GetBlendStyleIndex(Light2D self) => self.BlendStyleIndex;
    /// <summary>
    /// The index is not compared with any list of blend styles here, so a negative or too large
    /// number reaches the light as it is.
    /// </summary>
    [Entry(333, "G13858")] public static void SetBlendStyleIndex(Light2D self, int value) => self.BlendStyleIndex = value;
    [Entry(334, "G13860")] public static float GetShadowIntensity(Light2D self) => self.ShadowIntensity;
    /// <summary>
    /// Intensity and the enabled flag are independent writes: setting this to 0 does not clear
    /// ShadowsEnabled, and setting it above 0 does not turn shadows on from here.
    /// </summary>
    [Entry(335, "G13861")] public static void SetShadowIntensity(Light2D self, float value) => self.ShadowIntensity = value;
    [Entry(336, "G13863")] public static float GetShadowSoftness(Light2D self) => self.ShadowSoftness;
    [Entry(337, "G13864")] public static void SetShadowSoftness(Light2D self, float value) => self.ShadowSoftness = value;
    [Entry(338, "G13866")] public static bool GetShadowsEnabled(Light2D self) => self.ShadowsEnabled;
    [Entry(339, "G13867")] public static void SetShadowsEnabled(Light2D self, bool value) => self.ShadowsEnabled = value;
    [Entry(340, "G13869")] public static float GetShadowVolumeIntensity(Light2D self) => self.ShadowVolumeIntensity;
    [Entry(341, "G13870")] public static void SetShadowVolumeIntensity(Light2D self, float value) => self.ShadowVolumeIntensity = value;
    [Entry(342, "G13872")] public static bool GetVolumetricShadowsEnabled(Light2D self) => self.VolumetricShadowsEnabled;
    /// <summary>
    /// Writes the switch for volumetric shadows. GetRendersVolumetricShadows reads a different
    /// property that has no setter here, so do not treat the two as one value.
    /// </summary>
    [Entry(343, "G13873")] public static void SetVolumetricShadowsEnabled(Light2D self, bool value) => self.VolumetricShadowsEnabled = value;
    [Entry(344, "G13875")] public static Color GetColor(Light2D self) => self.Color;
    [Entry(345, "G13876")] public static void SetColor(Light2D self, Color value) => self.Color = value;
    [Entry(346, "G13877")] public static float GetIntensity(Light2D self) => self.Intensity;
    [Entry(347, "G13878")] public static void SetIntensity(Light2D self, float value) => self.Intensity = value;
    [Entry(348, "G13879")] public static float GetVolumeIntensity(Light2D self) => self.VolumeIntensity;
    /// <summary>
    /// Separate from SetIntensity, which writes another property: a change to one is not copied to
    /// the other by these methods.
    /// </summary>
    [Entry(349, "G13880")] public static void SetVolumeIntensity(Light2D self, float value) => self.VolumeIntensity = value;
    [Entry(350, "G13882")] public static bool GetVolumeEnabled(Light2D self) => self.VolumeEnabled;
    [Entry(351, "G13883")] public static void SetVolumeEnabled(Light2D self, bool value) => self.VolumeEnabled = value;
    [Entry(352, "G13885")] public static Sprite? GetLightCookieSprite(Light2D self) => self.LightCookieSprite;
    /// <summary>
    /// Null is a permitted value and is passed on, which lets a caller take the sprite off the
    /// light again.
    /// </summary>
    [Entry(353, "G13886")] public static void SetLightCookieSprite(Light2D self, Sprite? value) => self.LightCookieSprite = value;
    [Entry(354, "G13888")] public static float GetFalloffIntensity(Light2D self) => self.FalloffIntensity;
    [Entry(355, "G13889")] public static void SetFalloffIntensity(Light2D self, float value) => self.FalloffIntensity = value;
    [Entry(356, "G13891")] public static float GetShadowSoftnessFalloffIntensity(Light2D self) => self.ShadowSoftnessFalloffIntensity;
    /// <summary>
    /// Differs from SetFalloffIntensity, which writes FalloffIntensity; the long name matters when
    /// picking between the two.
    /// </summary>
    [Entry(357, "G13892")] public static void SetShadowSoftnessFalloffIntensity(Light2D self, float value) => self.ShadowSoftnessFalloffIntensity = value;
    [Entry(358, "G13894")] public static Light2DOverlap GetOverlapOperation(Light2D self) => self.OverlapOperation;
    [Entry(359, "G13895")] public static void SetOverlapOperation(Light2D self, Light2DOverlap value) => self.OverlapOperation = value;
    [Entry(360, "G13897")] public static int GetLightOrder(Light2D self) => self.LightOrder;
    [Entry(361, "G13898")] public static void SetLightOrder(Light2D self, int value) => self.LightOrder = value;
    /// <summary>
    /// Distance and quality of the normal map can be read but not changed through this class.
    /// </summary>
    [Entry(362, "G13900")] public static float GetNormalMapDistance(Light2D self) => self.NormalMapDistance;
    [Entry(363, "G13901")] public static Light2DNormalQuality GetNormalMapQuality(Light2D self) => self.NormalMapQuality;
    [Entry(364, "G13902")] public static bool GetRendersVolumetricShadows(Light2D self) => self.RendersVolumetricShadows;
    [Entry(365, "G13903")] public static float GetPointLightInnerAngle(Light2D self) => self.PointLightInnerAngle;
    /// <summary>
    /// The inner angle is not checked against the outer one. Writing 90 here while the outer angle
    /// is 60 passes 90 on, so the caller keeps the pair in order.
    /// </summary>
    [Entry(366, "G13904")] public static void SetPointLightInnerAngle(Light2D self, float value) => self.PointLightInnerAngle = value;
    [Entry(367, "G13906")] public static float GetPointLightOuterAngle(Light2D self) => self.PointLightOuterAngle;
    [Entry(368, "G13907")] public static void SetPointLightOuterAngle(Light2D self, float value) => self.PointLightOuterAngle = value;
    [Entry(369, "G13909")] public static float GetPointLightInnerRadius(Light2D self) => self.PointLightInnerRadius;
    /// <summary>
    /// As with the angles, the inner and outer radius are written one at a time with no comparison
    /// between them.
    /// </summary>
    [Entry(370, "G13910")] public static void SetPointLightInnerRadius(Light2D self, float value) => self.PointLightInnerRadius = value;
    [Entry(371, "G13912")] public static float GetPointLightOuterRadius(Light2D self) => self.PointLightOuterRadius;
    [Entry(372, "G13913")] public static void SetPointLightOuterRadius(Light2D self, float value) => self.PointLightOuterRadius = value;
    /// <summary>
    /// The three parametric values, sides, angle offset and radius, have getters only, unlike the
    /// falloff size that follows them.
    /// </summary>
    [Entry(373, "G13915")] public static int GetShapeLightParametricSides(Light2D self) => self.ShapeLightParametricSides;
    [Entry(374, "G13916")] public static float GetShapeLightParametricAngleOffset(Light2D self) => self.ShapeLightParametricAngleOffset;
    [Entry(375, "G13917")] public static float GetShapeLightParametricRadius(Light2D self) => self.ShapeLightParametricRadius;
    [Entry(376, "G13918")] public static float GetShapeLightFalloffSize(Light2D self) => self.ShapeLightFalloffSize;
    [Entry(377, "G13919")] public static void SetShapeLightFalloffSize(Light2D self, float value) => self.ShapeLightFalloffSize = value;
    /// <summary>
    /// May return null, so check before indexing. The array is handed on as the property gives it,
    /// with no copy made here.
    /// </summary>
    [Entry(378, "G13921")] public static Vector3[]? GetShapePath(Light2D self) => self.ShapePath;
    /// <summary>
    /// Calls the light's serialization hook directly and at once. Nothing here pairs it with
    /// OnAfterDeserialize, so the caller decides when each one runs.
    /// </summary>
    [Entry(379, "G13922")] public static void OnBeforeSerialize(Light2D self) => self.OnBeforeSerialize();
    [Entry(380, "G13923")] public static void OnAfterDeserialize(Light2D self) => self.OnAfterDeserialize();
    /// <summary>
    /// Goes through the light's SetShapePath method instead of assigning the ShapePath property
    /// that the getter reads. A null path is accepted by the signature and forwarded.
    /// </summary>
    [Entry(381, "G13924")] public static void SetShapePath(Light2D self, Vector3[]? path) => self.SetShapePath(path);
}
