/*
 * Exposes the engine's Shader as numbered static entries. Methods with a self argument query one
 * shader; those without it act on settings and keywords shared by all shaders, through static
 * Shader members, ShaderGlobals or ShaderLibrary. Most bodies forward one call, but keyword
 * records and tag ids are converted to text first, because the engine methods beneath take
 * strings. Property queries work by index: PropertyCount bounds the walk, and FindPropertyIndex
 * turns a name into an index.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 12)]
static partial class ShaderEntries
{
    [Entry(498, "G9560")] public static int GetMaximumChunksOverride() => Shader.MaximumChunksOverride;
    [Entry(499, "G9561")] public static void SetMaximumChunksOverride(int value) => Shader.MaximumChunksOverride = value;
    /// <summary>
    /// Limits this one shader, while GetGlobalMaximumLod below reads a static value and takes no
    /// shader.
    /// </summary>
    [Entry(500, "G9563")] public static int GetMaximumLod(Shader self) => self.MaximumLod;
    [Entry(501, "G9564")] public static void SetMaximumLod(Shader self, int value) => self.MaximumLod = value;
    [Entry(502, "G9566")] public static int GetGlobalMaximumLod() => Shader.GlobalMaximumLod;
    [Entry(503, "G9567")] public static void SetGlobalMaximumLod(int value) => Shader.GlobalMaximumLod = value;
    [Entry(504, "G9569")] public static bool GetIsSupported(Shader self) => self.IsSupported;
    [Entry(505, "G9570")] public static string GetGlobalRenderPipeline() => Shader.GlobalRenderPipeline;
    [Entry(506, "G9571")] public static void SetGlobalRenderPipeline([NoneAsEmpty] string value) => Shader.GlobalRenderPipeline = value;
    [Entry(507, "G9573")] public static GlobalKeyword[] GetEnabledGlobalKeywords() => ShaderGlobals.EnabledKeywordRecords();
    /// <summary>
    /// Returns the full set of keyword records, while the method above returns just the enabled
    /// ones.
    /// </summary>
    [Entry(508, "G9574")] public static GlobalKeyword[] GetGlobalKeywords() => ShaderGlobals.AllKeywordRecords();
    [Entry(509, "G9575")] public static LocalKeywordSpace GetKeywordSpace(Shader self) => self.KeywordSpace;
    [Entry(510, "G9576")] public static int GetRenderQueue(Shader self) => self.RenderQueue;
    [Entry(511, "G9577")] public static int GetPassCount(Shader self) => self.PassCount;
    [Entry(512, "G9578")] public static int GetSubShaderCount(Shader self) => self.SubShaderCount;
    /// <summary>
    /// Both the name and the result may be null, so a lookup that finds nothing must be handled by
    /// the caller.
    /// </summary>
    [Entry(513, "G9579")] public static Shader? Find(string? name) => Shader.Find(name);
    [Entry(514, "G9580")] public static void EnableKeyword(string keyword) => ShaderGlobals.EnableKeyword(keyword);
    [Entry(515, "G9581")] public static void DisableKeyword(string keyword) => ShaderGlobals.DisableKeyword(keyword);
    [Entry(516, "G9582")] public static bool IsKeywordEnabled(string keyword) => ShaderGlobals.IsKeywordEnabled(keyword);
    /// <summary>
    /// Reduces the record to its text and then makes the same ShaderGlobals call as EnableKeyword,
    /// so a change in how text keywords behave also reaches the record forms. The ref argument is
    /// read, not reassigned.
    /// </summary>
    [Entry(517, "G9583")] public static void EnableGlobalKeyword(ref GlobalKeyword keyword) => ShaderGlobals.EnableKeyword(ShaderGlobals.TextOf(keyword));
    [Entry(518, "G9584")] public static void DisableGlobalKeyword(ref GlobalKeyword keyword) => ShaderGlobals.DisableKeyword(ShaderGlobals.TextOf(keyword));
    [Entry(519, "G9585")] public static void SetGlobalKeyword(ref GlobalKeyword keyword, bool value) => ShaderGlobals.SetKeyword(ShaderGlobals.TextOf(keyword), value);
    [Entry(520, "G9586")] public static bool IsGlobalKeywordEnabled(ref GlobalKeyword keyword) => ShaderGlobals.IsKeywordEnabled(ShaderGlobals.TextOf(keyword));
    [Entry(521, "G9587")] public static void WarmupAllShaders() => ShaderLibrary.WarmUpAll();
    /// <summary>
    /// Gives the id for a name, which is not the index taken by the GetProperty methods below. An
    /// id identifies a name; an index is a position within one shader.
    /// </summary>
    [Entry(522, "G9588")] public static int PropertyToId(string name) => Shader.PropertyToId(name);
    [Entry(523, "G9589")] public static Shader? GetDependency(Shader self, string? name) => self.GetDependency(name);
    [Entry(524, "G9590")] public static int GetPassCountOfSubShader(Shader self, int subShader) => self.PassCountOfSubShader(subShader);
    /// <summary>
    /// Runs in three steps: NameOf turns the tag id into text, the shader looks that text up, and
    /// Of turns the value found back into an id. The caller therefore gets an id for the tag's
    /// value, not for the tag it passed in.
    /// </summary>
    [Entry(525, "G9591")] public static ShaderTagId FindPassTagValue(Shader self, int pass, ShaderTagId tag) => ShaderTags.Of(self.FindPassTagValue(pass, ShaderTags.NameOf(tag)));
    /// <summary>
    /// Same conversion, with a sub-shader chosen first. Both subShader and pass are ints, so
    /// swapping them would still compile and would query the wrong pass.
    /// </summary>
    [Entry(526, "G9592")] public static ShaderTagId FindSubShaderPassTagValue(Shader self, int subShader, int pass, ShaderTagId tag) => ShaderTags.Of(self.FindPassTagValue(subShader, pass, ShaderTags.NameOf(tag)));
    [Entry(527, "G9593")] public static ShaderTagId FindSubShaderTagValue(Shader self, int subShader, ShaderTagId tag) => ShaderTags.Of(self.FindSubShaderTagValue(subShader, ShaderTags.NameOf(tag)));
    [Entry(590, "G9656")] public static int GetPropertyCount(Shader self) => self.PropertyCount;
    /// <summary>
    /// The engine's result is returned unchecked, including whatever it gives for an unknown name.
    /// Test it before using it as an index below.
    /// </summary>
    [Entry(591, "G9657")] public static int FindPropertyIndex(Shader self, string name) => self.FindPropertyIndex(name);
    /// <summary>
    /// Fetches the property record at index and reads one field from it. The id, kind, description,
    /// flags, range, texture dimension and default texture name come from the same record, so one
    /// index describes one property across all of them.
    /// </summary>
    [Entry(592, "G9658")] public static string GetPropertyName(Shader self, int index) => self.GetProperty(index).Name;
    [Entry(593, "G9659")] public static int GetPropertyNameId(Shader self, int index) => self.GetProperty(index).Id;
    [Entry(594, "G9660")] public static ShaderPropertyKind GetPropertyKind(Shader self, int index) => self.GetProperty(index).Kind;
    [Entry(595, "G9661")] public static string GetPropertyDescription(Shader self, int index) => self.GetProperty(index).Description;
    [Entry(596, "G9662")] public static ShaderPropertyFlags GetPropertyFlags(Shader self, int index) => self.GetProperty(index).Flags;
    [Entry(597, "G9663")] public static string[] GetPropertyAttributes(Shader self, int index) => self.GetPropertyAttributes(index);
    /// <summary>
    /// Defaults for float, vector and int come from dedicated Shader methods rather than fields of
    /// the property record. Check GetPropertyKind first to choose the matching one.
    /// </summary>
    [Entry(598, "G9664")] public static float GetPropertyDefaultFloat(Shader self, int index) => self.GetPropertyDefaultFloat(index);
    [Entry(599, "G9665")] public static Vector4 GetPropertyDefaultVector(Shader self, int index) => self.GetPropertyDefaultVector(index);
    /// <summary>
    /// Packs the limits of the property's range into the two components of a Vector2.
    /// </summary>
    [Entry(600, "G9666")] public static Vector2 GetPropertyRangeLimits(Shader self, int index) => self.GetProperty(index).Range;
    [Entry(601, "G9667")] public static int GetPropertyDefaultInt(Shader self, int index) => self.GetPropertyDefaultInt(index);
    [Entry(602, "G9668")] public static TextureShape GetPropertyTextureDimension(Shader self, int index) => self.GetProperty(index).TextureDimension;
    [Entry(603, "G9669")] public static string GetPropertyTextureDefaultName(Shader self, int index) => self.GetProperty(index).DefaultTexture;
}
