/*
 * Exposes cube map construction, pixel access and mip-level state as static one-expression
 * methods, each tagged with an Entry number and string. Instance members become methods whose
 * first argument, self, is the cube map acted on. Shorter variants call the same engine method as
 * the fuller ones and fill in the arguments they leave out. Several streaming queries answer with
 * constants and never touch the object. Setting pixels and applying them are separate calls: no
 * pixel setter here calls Apply.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 13)]
static class CubeMapEntries
{
    // Cube maps take flags before the mip count, unlike 2D textures.
    [Entry(815, "G11469", NewHandle = true)] public static CubeMap NewDefaultFormat(int width, DefaultPixelFormat format, TextureCreationFlags flags) => new(width, format, flags);
    [Entry(816, "G11470", NewHandle = true)] public static CubeMap NewDefaultFormatMips(int width, DefaultPixelFormat format, TextureCreationFlags flags, int mipCount) => new(width, format, flags, mipCount);
    /// <summary>
    /// Differs from the entry above only in the type of format, and that type alone selects the
    /// constructor, so changing it would bind a different overload without any change to the body.
    /// </summary>
    [Entry(817, "G11471", NewHandle = true)] public static CubeMap NewGraphicsFormatMips(int width, PixelFormat format, TextureCreationFlags flags, int mipCount) => new(width, format, flags, mipCount);
    [Entry(818, "G11472", NewHandle = true)] public static CubeMap NewMipChain(int width, TextureDataFormat format, bool mipChain) => new(width, format, mipChain);
    [Entry(819, "G11473", NewHandle = true)] public static CubeMap NewMipChainUninitialised(int width, TextureDataFormat format, bool mipChain, bool uninitialised) => new(width, format, mipChain, uninitialised);
    [Entry(820, "G11474", NewHandle = true)] public static CubeMap NewMipCount(int width, TextureDataFormat format, int mipCount) => new(width, format, mipCount);
    /// <summary>
    /// The int in third place selects the mip-count constructor, where a bool there selects the
    /// mip-chain one; keep the parameter types exact.
    /// </summary>
    [Entry(821, "G11475", NewHandle = true)] public static CubeMap NewMipCountUninitialised(int width, TextureDataFormat format, int mipCount, bool uninitialised) => new(width, format, mipCount, uninitialised);
    [Entry(822, "G11476")] public static TextureDataFormat GetFormat(CubeMap self) => self.Format;
    [Entry(823, "G11477")] public static bool GetIsReadable(CubeMap self) => self.IsReadable;
    /// <summary>
    /// Constant answer: self is marked Unused and is not dereferenced, so the result is false
    /// whatever the cube map's state.
    /// </summary>
    [Entry(824, "G11478")] public static bool GetStreamingMipmaps([Unused] CubeMap self) => false;
    [Entry(825, "G11479")] public static int GetStreamingMipmapsPriority([Unused] CubeMap self) => 0;
    [Entry(826, "G11480")] public static int GetRequestedMipmapLevel(CubeMap self) => self.RequestedMipmapLevel;
    /// <summary>
    /// Stores the level on the cube map, but the desired, loading and loaded queries below ignore
    /// it: after setting 3, GetRequestedMipmapLevel reads the property while GetLoadedMipmapLevel
    /// still returns 0.
    /// </summary>
    [Entry(827, "G11481")] public static void SetRequestedMipmapLevel(CubeMap self, int level) => self.RequestedMipmapLevel = level;
    [Entry(828, "G11482")] public static int GetDesiredMipmapLevel([Unused] CubeMap self) => 0;
    [Entry(829, "G11483")] public static int GetLoadingMipmapLevel([Unused] CubeMap self) => 0;
    [Entry(830, "G11484")] public static int GetLoadedMipmapLevel([Unused] CubeMap self) => 0;
    /// <summary>
    /// The pointer arrives wrapped in a NativeInt, and the engine call takes the raw Pointer inside
    /// it.
    /// </summary>
    [Entry(831, "G11485")] public static void UpdateExternalTexture(CubeMap self, NativeInt nativeTexture) => self.UpdateExternalTexture(nativeTexture.Pointer);
    [Entry(832, "G11486")] public static void SmoothEdgesOver(CubeMap self, int width) => self.SmoothEdges(width);
    /// <summary>
    /// Same engine call as SmoothEdgesOver with the width fixed at 1.
    /// </summary>
    [Entry(833, "G11487")] public static void SmoothEdges(CubeMap self) => self.SmoothEdges(1);
    [Entry(834, "G11488")] public static Color[] GetPixelsOfLevel(CubeMap self, CubeMapFace face, int mipLevel) => self.GetPixels(face, mipLevel);
    /// <summary>
    /// Reads mip level 0 only; use GetPixelsOfLevel for another level.
    /// </summary>
    [Entry(835, "G11489")] public static Color[] GetPixels(CubeMap self, CubeMapFace face) => self.GetPixels(face, 0);
    [Entry(836, "G11490")] public static void SetPixelsOfLevel(CubeMap self, Color[] colors, CubeMapFace face, int mipLevel) => self.SetPixels(colors, face, mipLevel);
    [Entry(837, "G11491")] public static void SetPixels(CubeMap self, Color[] colors, CubeMapFace face) => self.SetPixels(colors, face, 0);
    /// <summary>
    /// Clearing means writing 0 through the same property, so afterwards it looks the same as an
    /// explicit request for level 0.
    /// </summary>
    [Entry(838, "G11492")] public static void ClearRequestedMipmapLevel(CubeMap self) => self.RequestedMipmapLevel = 0;
    /// <summary>
    /// Answers true without looking at the requested level, so code that polls this after a request
    /// stops at its first check.
    /// </summary>
    [Entry(839, "G11493")] public static bool IsRequestedMipmapLevelLoaded([Unused] CubeMap self) => true;
    [Entry(840, "G11494")] public static CubeMap CreateExternalTexture(int width, TextureDataFormat format, bool mipmap, NativeInt nativeTexture) => CubeMap.CreateExternalTexture(width, format, mipmap, nativeTexture.Pointer);
    /// <summary>
    /// The engine takes the mip level last, after the colour; this variant supplies 0 there.
    /// </summary>
    [Entry(841, "G11495")] public static void SetPixel(CubeMap self, CubeMapFace face, int x, int y, Color color) => self.SetPixel(face, x, y, color, 0);
    [Entry(842, "G11496")] public static void SetPixelOfLevel(CubeMap self, CubeMapFace face, int x, int y, Color color, int mipLevel) => self.SetPixel(face, x, y, color, mipLevel);
    [Entry(843, "G11497")] public static Color GetPixel(CubeMap self, CubeMapFace face, int x, int y) => self.GetPixel(face, x, y, 0);
    [Entry(844, "G11498")] public static Color GetPixelOfLevel(CubeMap self, CubeMapFace face, int x, int y, int mipLevel) => self.GetPixel(face, x, y, mipLevel);
    [Entry(845, "G11499")] public static void ApplyMadeUnreadable(CubeMap self, bool updateMipmaps, bool makeNoLongerReadable) => self.Apply(updateMipmaps, makeNoLongerReadable);
    [Entry(846, "G11500")] public static void ApplyMips(CubeMap self, bool updateMipmaps) => self.Apply(updateMipmaps, false);
    /// <summary>
    /// Equivalent to ApplyMadeUnreadable with true and false: mipmaps are updated and the readable
    /// state is not given up.
    /// </summary>
    [Entry(847, "G11501")] public static void Apply(CubeMap self) => self.Apply(true, false);
}
