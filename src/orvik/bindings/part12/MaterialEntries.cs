/*
 * Exposes the engine's Material class as static methods, each tagged with an Entry number and a
 * string key. A method takes the material as self, forwards to one property or method and hands
 * the result straight back, so validation and failures belong to the engine call beneath it. The
 * class keeps no state of its own, and the wrappers don't call one another. A few do more than
 * forward: the LocalKeyword group turns a keyword record into text first, and the two Into methods
 * copy an array into a list supplied by the caller.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 12)]
static partial class MaterialEntries
{
    /// <summary>
    /// Both constructors carry NewHandle = true, unlike the accessors below, which return something
    /// the material already refers to. The overload is chosen by argument type: a Shader here, a
    /// string of contents in the next method.
    /// </summary>
    [Entry(604, "G9670", NewHandle = true)] public static Material New(Shader shader) => new(shader);
    [Entry(605, "G9671", NewHandle = true)] public static Material NewFromContents(string contents) => new(contents);
    [Entry(606, "G9672")] public static string GetName(Material self) => self.Name;
    /// <summary>
    /// The value is assigned as it arrives, with no null check here, so the treatment of a missing
    /// name rests on the NoneAsEmpty mark and the engine's setter.
    /// </summary>
    [Entry(607, "G9673")] public static void SetName(Material self, [NoneAsEmpty] string value) => self.Name = value;
    [Entry(608, "G9674")] public static int GetPassCount(Material self) => self.PassCount;
    /// <summary>
    /// The main texture may be absent, so null is a legal result here and a legal argument to the
    /// setter below. The shader accessors that follow are declared non-null in both directions.
    /// </summary>
    [Entry(609, "G9675")] public static Texture? GetMainTexture(Material self) => self.MainTexture;
    [Entry(610, "G9676")] public static void SetMainTexture(Material self, Texture? value) => self.MainTexture = value;
    [Entry(611, "G9678")] public static Shader GetShader(Material self) => self.Shader;
    [Entry(612, "G9679")] public static void SetShader(Material self, Shader value) => self.Shader = value;
    [Entry(613, "G9681")] public static Color GetMainColor(Material self) => self.Color;
    [Entry(614, "G9682")] public static void SetMainColor(Material self, Color value) => self.Color = value;
    [Entry(615, "G9683")] public static Vector2 GetMainTextureOffset(Material self) => self.MainTextureOffset;
    [Entry(616, "G9684")] public static void SetMainTextureOffset(Material self, Vector2 value) => self.MainTextureOffset = value;
    [Entry(617, "G9686")] public static Vector2 GetMainTextureScale(Material self) => self.MainTextureScale;
    [Entry(618, "G9687")] public static void SetMainTextureScale(Material self, Vector2 value) => self.MainTextureScale = value;
    [Entry(619, "G9689")] public static int GetRenderQueue(Material self) => self.RenderQueue;
    [Entry(620, "G9690")] public static void SetRenderQueue(Material self, int value) => self.RenderQueue = value;
    [Entry(621, "G9692")] public static LocalKeyword[] GetEnabledKeywords(Material self) => self.EnabledKeywords;
    /// <summary>
    /// Takes the whole array in one assignment, whereas EnableLocalKeyword and DisableLocalKeyword
    /// further down act on a single keyword.
    /// </summary>
    [Entry(622, "G9693")] public static void SetEnabledKeywords(Material self, LocalKeyword[] value) => self.EnabledKeywords = value;
    [Entry(623, "G9695")] public static MaterialGlobalIlluminationFlags GetGlobalIlluminationFlags(Material self) => self.GlobalIlluminationFlags;
    [Entry(624, "G9696")] public static void SetGlobalIlluminationFlags(Material self, MaterialGlobalIlluminationFlags value) => self.GlobalIlluminationFlags = value;
    [Entry(625, "G9698")] public static bool GetDoubleSidedGlobalIllumination(Material self) => self.DoubleSidedGlobalIllumination;
    [Entry(626, "G9699")] public static void SetDoubleSidedGlobalIllumination(Material self, bool value) => self.DoubleSidedGlobalIllumination = value;
    [Entry(627, "G9701")] public static bool GetEnableInstancing(Material self) => self.EnableInstancing;
    [Entry(628, "G9702")] public static void SetEnableInstancing(Material self, bool value) => self.EnableInstancing = value;
    [Entry(629, "G9704")] public static string[] GetShaderKeywords(Material self) => self.ShaderKeywords;
    [Entry(630, "G9705")] public static void SetShaderKeywords(Material self, string[] value) => self.ShaderKeywords = value;
    /// <summary>
    /// Acts on this one material. The method of the same name in ShaderEntries has no self and goes
    /// to ShaderGlobals instead, so the two must not be swapped.
    /// </summary>
    [Entry(652, "G9728")] public static void EnableKeyword(Material self, string keyword) => self.EnableKeyword(keyword);
    [Entry(653, "G9729")] public static void DisableKeyword(Material self, string keyword) => self.DisableKeyword(keyword);
    [Entry(654, "G9730")] public static bool IsKeywordEnabled(Material self, string keyword) => self.IsKeywordEnabled(keyword);
    /// <summary>
    /// The record is reduced to its text by ShaderGlobals.TextOf and then takes the same
    /// string-based route as EnableKeyword, so a record and a plain string with equal text reach
    /// the same engine method. The ref parameter is read here and not reassigned.
    /// </summary>
    [Entry(655, "G9731")] public static void EnableLocalKeyword(Material self, ref LocalKeyword keyword) => self.EnableKeyword(ShaderGlobals.TextOf(keyword));
    [Entry(656, "G9732")] public static void DisableLocalKeyword(Material self, ref LocalKeyword keyword) => self.DisableKeyword(ShaderGlobals.TextOf(keyword));
    /// <summary>
    /// The flag picks between on and off inside the engine's SetKeyword, which saves the caller
    /// from choosing between the enable and disable entries.
    /// </summary>
    [Entry(657, "G9733")] public static void SetLocalKeyword(Material self, ref LocalKeyword keyword, bool value) => self.SetKeyword(ShaderGlobals.TextOf(keyword), value);
    [Entry(658, "G9734")] public static bool IsLocalKeywordEnabled(Material self, ref LocalKeyword keyword) => self.IsKeywordEnabled(ShaderGlobals.TextOf(keyword));
    [Entry(659, "G9735")] public static void SetShaderPassEnabled(Material self, string passName, bool enabled) => self.SetShaderPassEnabled(passName, enabled);
    [Entry(660, "G9736")] public static bool GetShaderPassEnabled(Material self, string passName) => self.GetShaderPassEnabled(passName);
    [Entry(661, "G9737")] public static string GetPassName(Material self, int pass) => self.GetPassName(pass);
    [Entry(662, "G9738")] public static int FindPass(Material self, string passName) => self.FindPass(passName);
    [Entry(663, "G9739")] public static void SetOverrideTag(Material self, string tag, string? value) => self.SetOverrideTag(tag, value);
    /// <summary>
    /// Passes the caller's fallback as a third argument, which may be null, and so the result may
    /// be null too. GetTag below uses the two-argument overload and promises a non-null string.
    /// </summary>
    [Entry(664, "G9740")] public static string? GetTagOrDefault(Material self, string tag, bool searchFallbacks, string? defaultValue) => self.GetTagValue(tag, searchFallbacks, defaultValue);
    [Entry(665, "G9741")] public static string GetTag(Material self, string tag, bool searchFallbacks) => self.GetTagValue(tag, searchFallbacks);
    /// <summary>
    /// The receiver is self, while start and end are the two inputs; t is forwarded without
    /// clamping here.
    /// </summary>
    [Entry(666, "G9742")] public static void Lerp(Material self, Material start, Material end, float t) => self.Lerp(start, end, t);
    /// <summary>
    /// Goes through Graphics rather than the material, which is passed as an argument. The bool is
    /// the engine's own answer and should be checked by the caller.
    /// </summary>
    [Entry(667, "G9743")] public static bool SetPass(Material self, int pass) => Graphics.SetPass(self, pass);
    [Entry(668, "G9744")] public static void CopyPropertiesFrom(Material self, Material source) => self.CopyPropertiesFrom(source);
    [Entry(669, "G9745")] public static void CopyMatchingPropertiesFrom(Material self, Material source) => self.CopyMatchingPropertiesFrom(source);
    [Entry(670, "G9746")] public static int ComputeCrc(Material self) => self.ComputeCrc();
    [Entry(671, "G9747")] public static string[] GetTexturePropertyNames(Material self) => self.GetTexturePropertyNames();
    [Entry(672, "G9748")] public static int[] GetTexturePropertyIds(Material self) => self.GetTexturePropertyIds();
    /// <summary>
    /// Fetches the names as a fresh call to the array form, then hands them to Arrays.Fill with the
    /// caller's list. The method returns nothing, so the list is the sole output; it must exist
    /// before the call.
    /// </summary>
    [Entry(673, "G9749")] public static void GetTexturePropertyNamesInto(Material self, List<string> names) => Arrays.Fill(names, self.GetTexturePropertyNames());
    [Entry(674, "G9750")] public static void GetTexturePropertyIdsInto(Material self, List<int> ids) => Arrays.Fill(ids, self.GetTexturePropertyIds());
    /// <summary>
    /// Numbers are not contiguous in this class: 630 is followed by 652, and 674 by 754. Take a
    /// number from the attribute, never from the method's position.
    /// </summary>
    [Entry(754, "G9830")] public static string[] GetPropertyNames(Material self, MaterialPropertyKind kind) => self.GetPropertyNames(kind);
}
