/*
 * Presents a ShadowCaster2D as static methods over its properties, its shape helper and its update
 * and serialization hooks. The caster keeps all the state, and the mesh and shape path are read
 * but not assigned here.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Holds no fields, so calls for different casters do not affect each other through this class.
/// </summary>
[Entries(Part = 15)]
static class ShadowCaster2DEntries
{
    [Entry(312, "G13831", NewHandle = true)] public static ShadowCaster2D New() => new();
    [Entry(313, "G13832")] public static Mesh? GetMesh(ShadowCaster2D self) => self.Mesh;
    [Entry(314, "G13833")] public static float GetTrimEdge(ShadowCaster2D self) => self.TrimEdge;
    /// <summary>
    /// Passed on with no lower limit, so a negative trim is left to the caster.
    /// </summary>
    [Entry(315, "G13834")] public static void SetTrimEdge(ShadowCaster2D self, float value) => self.TrimEdge = value;
    [Entry(316, "G13836")] public static float GetAlphaCutoff(ShadowCaster2D self) => self.AlphaCutoff;
    [Entry(317, "G13837")] public static void SetAlphaCutoff(ShadowCaster2D self, float value) => self.AlphaCutoff = value;
    [Entry(318, "G13839")] public static Vector3[] GetShapePath(ShadowCaster2D self) => self.ShapePath;
    [Entry(319, "G13840")] public static ShadowCaster2DOptions GetCastingOption(ShadowCaster2D self) => self.CastingOption;
    /// <summary>
    /// The casting option and the two shadow flags are separate properties; writing one does not
    /// bring the others into line here.
    /// </summary>
    [Entry(320, "G13841")] public static void SetCastingOption(ShadowCaster2D self, ShadowCaster2DOptions value) => self.CastingOption = value;
    [Entry(321, "G13843")] public static bool GetSelfShadows(ShadowCaster2D self) => self.SelfShadows;
    [Entry(322, "G13844")] public static void SetSelfShadows(ShadowCaster2D self, bool value) => self.SelfShadows = value;
    [Entry(323, "G13846")] public static bool GetCastsShadows(ShadowCaster2D self) => self.CastsShadows;
    [Entry(324, "G13847")] public static void SetCastsShadows(ShadowCaster2D self, bool value) => self.CastsShadows = value;
    /// <summary>
    /// Goes to a static helper in KilnExtensionMethods, not to a member of the caster, and returns
    /// nothing.
    /// </summary>
    [Entry(325, "G13849")] public static void SetShadowShapeFromCollider2D(ShadowCaster2D shadowCaster) => KilnExtensionMethods.SetShadowShapeFromCollider2D(shadowCaster);
    /// <summary>
    /// Runs the caster's update at once when called, on top of any other calls made to it.
    /// </summary>
    [Entry(326, "G13850")] public static void Update(ShadowCaster2D self) => self.Update();
    [Entry(327, "G13851")] public static void OnBeforeSerialize(ShadowCaster2D self) => self.OnBeforeSerialize();
    [Entry(328, "G13852")] public static void OnAfterDeserialize(ShadowCaster2D self) => self.OnAfterDeserialize();
}
