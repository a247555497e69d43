/*
 * Builds render target identifiers for the native side from a built-in kind, a property name, a
 * property number, a texture, a buffer or another identifier. Most sources have two entries: a
 * short one, and one ending in At that also passes mip level, cube face and depth slice. Nothing
 * is checked or remembered here; null names and textures go on to RenderTargetId as they are.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Box pairs sit here by number, two numbers each, on both sides of the entries: 1999 and 2001
/// before the first entry at 2003, 2016 and 2018 after the last at 2015. A paired type need not
/// appear in a method below, as UiTriggerKind shows.
/// </summary>
[Entries(Part = 0)]
[BoxPair(1999, typeof(BuiltinTargetKind))]
[BoxPair(2001, typeof(UiTriggerKind))]
[BoxPair(2016, typeof(RenderTargetId))]
[BoxPair(2018, typeof(Light2DKind))]
static class RenderTargetIdEntries
{
    [Entry(2003, "G2010")] public static void Release(int handle) => Bindings.StructStore<RenderTargetId>.Remove(handle);
    [Entry(2004, "G2011")] public static RenderTargetId FromKind(BuiltinTargetKind type) => RenderTargetId.FromKind(type);
    [Entry(2005, "G2012")] public static RenderTargetId FromKindAt(BuiltinTargetKind type, int mipLevel, CubeMapFace cubeFace, int depthSlice) => RenderTargetId.FromKind(type, mipLevel, cubeFace, depthSlice);
    [Entry(2006, "G2013")] public static RenderTargetId FromName(string? name) => RenderTargetId.FromPropertyName(name);
    [Entry(2007, "G2014")] public static RenderTargetId FromNameAt(string? name, int mipLevel, CubeMapFace cubeFace, int depthSlice) => RenderTargetId.FromPropertyName(name, mipLevel, cubeFace, depthSlice);
    [Entry(2008, "G2015")] public static RenderTargetId FromNameId(int nameID) => RenderTargetId.FromProperty(nameID);
    [Entry(2009, "G2016")] public static RenderTargetId FromNameIdAt(int nameID, int mipLevel, CubeMapFace cubeFace, int depthSlice) => RenderTargetId.FromProperty(nameID, mipLevel, cubeFace, depthSlice);
    /// <summary>
    /// Starts from an existing identifier, so only the mip level, face and slice are supplied anew;
    /// the result is returned and self is not passed by ref.
    /// </summary>
    [Entry(2010, "G2017")] public static RenderTargetId FromOther(RenderTargetId renderTargetIdentifier, int mipLevel, CubeMapFace cubeFace, int depthSlice) => renderTargetIdentifier.With(mipLevel, cubeFace, depthSlice);
    [Entry(2011, "G2018")] public static RenderTargetId FromTexture(Texture? tex) => RenderTargetId.FromTexture(tex);
    [Entry(2012, "G2019")] public static RenderTargetId FromTextureAt(Texture? tex, int mipLevel, CubeMapFace cubeFace, int depthSlice) => RenderTargetId.FromTexture(tex, mipLevel, cubeFace, depthSlice);
    [Entry(2013, "G2020")] public static RenderTargetId FromBuffer(RenderBuffer buf, int mipLevel, CubeMapFace cubeFace, int depthSlice) => RenderTargetId.FromBuffer(buf, mipLevel, cubeFace, depthSlice);
    /// <summary>
    /// Read from RenderTargetId, so native callers get the number the engine side uses and need no
    /// copy of it.
    /// </summary>
    [Entry(2014, "G2021")] public static int AllDepthSlices() => RenderTargetId.AllDepthSlices;
    [Entry(2015, "G2022")] public static string Text(ref RenderTargetId self) => self.ToString();
}
