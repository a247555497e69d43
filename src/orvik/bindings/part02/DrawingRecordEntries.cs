/*
 * Serves several small drawing records from one class, so each type has its own release method
 * bound to its own struct store. Simple records are read and built directly. Local keywords and
 * keyword spaces instead go through KeywordSpaces, which does the lookups and validity checks. A
 * typical path is to find a local keyword by shader and name, query its validity or kind, and
 * release its handle at the end.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// The value side of the drawing records: probe blends, mipmap limits, global and local shader keywords, shader
/// tags and graphics buffer handles. What a shader's keyword space holds is the shaders' own.
/// </summary>
[Entries(Part = 2)]
[BoxPair(120, typeof(ReflectionProbeBlendInfo))]
[BoxPair(122, typeof(TextureCreationFlags))]
[BoxPair(128, typeof(MipmapLimitDesc))]
[BoxPair(135, typeof(GlobalKeyword))]
[BoxPair(142, typeof(LocalKeywordSpace))]
[BoxPair(148, typeof(ShaderTagId))]
[BoxPair(150, typeof(RenderTextureSubElement))]
[BoxPair(152, typeof(ShaderPropertyKind))]
[BoxPair(154, typeof(ShaderPropertyFlags))]
[BoxPair(165, typeof(LocalKeyword))]
[BoxPair(167, typeof(MaterialGlobalIlluminationFlags))]
[BoxPair(172, typeof(GpuBufferHandle))]
[BoxPair(174, typeof(MaterialPropertyKind))]
static class DrawingRecordEntries
{
    /// <summary>
    /// Removes from the ReflectionProbeBlendInfo store only; a handle of another record type must
    /// go to that type's release method.
    /// </summary>
    [Entry(115, "G2336")] public static void ReleaseProbeBlend(int handle) => Bindings.StructStore<ReflectionProbeBlendInfo>.Remove(handle);
    [Entry(116, "G2337")] public static ReflectionProbe? GetProbe(ReflectionProbeBlendInfo self) => self.probe;
    [Entry(117, "G2338")] public static void SetProbe(ref ReflectionProbeBlendInfo self, ReflectionProbe? value) => self.probe = value;
    [Entry(118, "G2340")] public static float GetWeight(ReflectionProbeBlendInfo self) => self.weight;
    [Entry(119, "G2341")] public static void SetWeight(ref ReflectionProbeBlendInfo self, float value) => self.weight = value;
    /// <summary>
    /// The numbering jumps from 119 to 124 because the box pairs at 120 and 122 lie between; the
    /// later gaps also hold pairs, such as 128 between entries 127 and 130.
    /// </summary>
    [Entry(124, "G2343")] public static void ReleaseMipmapLimit(int handle) => Bindings.StructStore<MipmapLimitDesc>.Remove(handle);
    /// <summary>
    /// Fills both fields through an initializer and keeps a null group name as null. There are no
    /// setters for this record, so changing a limit means building another one.
    /// </summary>
    [Entry(125, "G2344")] public static MipmapLimitDesc NewMipmapLimit(bool useMipmapLimit, string? groupName) => new() { useMipmapLimit = useMipmapLimit, groupName = groupName };
    [Entry(126, "G2345")] public static bool GetUseMipmapLimit(MipmapLimitDesc self) => self.useMipmapLimit;
    [Entry(127, "G2346")] public static string? GetGroupName(MipmapLimitDesc self) => self.groupName;
    [Entry(130, "G2347")] public static void ReleaseGlobalKeyword(int handle) => Bindings.StructStore<GlobalKeyword>.Remove(handle);
    /// <summary>
    /// Runs the constructor, while CreateGlobalKeyword goes through the static
    /// GlobalKeyword.Create; the two are separate engine calls and should not be merged.
    /// </summary>
    [Entry(131, "G2348")] public static GlobalKeyword NewGlobalKeyword(string? name) => new(name);
    [Entry(132, "G2349")] public static string? GetGlobalKeywordName(GlobalKeyword self) => self.name;
    [Entry(133, "G2350")] public static GlobalKeyword CreateGlobalKeyword(string? name) => GlobalKeyword.Create(name);
    [Entry(134, "G2351")] public static string GlobalKeywordText(ref GlobalKeyword self) => self.ToString();
    [Entry(137, "G2352")] public static void ReleaseKeywordSpace(int handle) => Bindings.StructStore<LocalKeywordSpace>.Remove(handle);
    [Entry(138, "G2353")] public static LocalKeyword[] GetKeywords(LocalKeywordSpace self) => KeywordSpaces.Keywords(self);
    [Entry(139, "G2354")] public static string[] GetKeywordNames(LocalKeywordSpace self) => KeywordSpaces.Names(self);
    /// <summary>
    /// Counts by fetching the names and taking the array's length, so it agrees with
    /// GetKeywordNames; a caller that needs both can use the length of the names alone.
    /// </summary>
    [Entry(140, "G2355")] public static uint GetKeywordCount(LocalKeywordSpace self) => (uint)KeywordSpaces.Names(self).Length;
    [Entry(141, "G2356")] public static LocalKeyword FindKeyword(LocalKeywordSpace self, string name) => KeywordSpaces.Find(self, name);
    [Entry(144, "G2357")] public static void ReleaseShaderTag(int handle) => Bindings.StructStore<ShaderTagId>.Remove(handle);
    [Entry(145, "G2358")] public static ShaderTagId NewShaderTag(string? name) => new(name);
    [Entry(146, "G2359")] public static string GetShaderTagName(ShaderTagId self) => self.Name;
    [Entry(147, "G2360")] public static ShaderTagId NoneTag() => ShaderTagId.None;
    [Entry(156, "G2361")] public static void ReleaseLocalKeyword(int handle) => Bindings.StructStore<LocalKeyword>.Remove(handle);
    /// <summary>
    /// Looks the keyword up for the given shader instead of running a constructor. A null shader is
    /// passed on to KeywordSpaces.FindOf.
    /// </summary>
    [Entry(157, "G2362")] public static LocalKeyword NewLocalKeyword(Shader? shader, string name) => KeywordSpaces.FindOf(shader, name);
    /// <summary>
    /// The ComputeShader parameter type picks another FindOf overload than the Shader form above.
    /// </summary>
    [Entry(158, "G2363")] public static LocalKeyword NewComputeLocalKeyword(ComputeShader? shader, string name) => KeywordSpaces.FindOf(shader, name);
    [Entry(159, "G2364")] public static string? GetLocalKeywordName(LocalKeyword self) => self.name;
    /// <summary>
    /// The answer is false for every keyword; the parameter stays because the entry's signature
    /// includes it.
    /// </summary>
    [Entry(160, "G2365")] public static bool GetLocalKeywordIsDynamic([Unused] LocalKeyword self) => false;
    /// <summary>
    /// Gives the same answer as GetLocalKeywordIsValid, as both ask KeywordSpaces.IsValid.
    /// </summary>
    [Entry(161, "G2366")] public static bool GetLocalKeywordIsOverridable(LocalKeyword self) => KeywordSpaces.IsValid(self);
    [Entry(162, "G2367")] public static bool GetLocalKeywordIsValid(LocalKeyword self) => KeywordSpaces.IsValid(self);
    /// <summary>
    /// The kind is worked out by KeywordSpaces from the keyword, not read from a field here.
    /// </summary>
    [Entry(163, "G2368")] public static ShaderKeywordKind GetLocalKeywordType(LocalKeyword self) => KeywordSpaces.KindOf(self);
    [Entry(164, "G2369")] public static string LocalKeywordText(ref LocalKeyword self) => self.ToString();
    [Entry(169, "G2370")] public static void ReleaseBufferHandle(int handle) => Bindings.StructStore<GpuBufferHandle>.Remove(handle);
    [Entry(170, "G2371")] public static uint GetBufferHandleValue(GpuBufferHandle self) => self.value;
    /// <summary>
    /// Follows the usual CompareTo convention: negative, zero or positive for before, equal or
    /// after. Test the sign, not for exactly -1 or 1.
    /// </summary>
    [Entry(171, "G2372")] public static int CompareBufferHandles(ref GpuBufferHandle self, GpuBufferHandle other) => self.CompareTo(other);
}
