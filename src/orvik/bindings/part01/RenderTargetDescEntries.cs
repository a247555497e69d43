/*
 * Lets callers of the bindings build a RenderTargetDesc and then read or change its settings one
 * at a time. Each constructor entry picks one overload through the number and types of its
 * arguments and passes the values on without checking them. Getters take the record by value;
 * setters take it by ref so that the change lands in the caller's variable. Some settings are
 * plain fields, while others are properties whose own logic runs on access. Release removes a
 * record kept in the struct store.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Entries 180 to 232 belong to this record and its box pair takes 233; FrustumSides continues the
/// numbering at 235.
/// </summary>
[Entries(Part = 1)]
[BoxPair(233, typeof(RenderTargetDesc))]
static class RenderTargetDescEntries
{
    /// <summary>
    /// Takes the store's handle, not a descriptor, and removes the entry held under it in the store
    /// for this one type.
    /// </summary>
    [Entry(180, "G2136")] public static void Release(int handle) => Bindings.StructStore<RenderTargetDesc>.Remove(handle);
    /// <summary>
    /// Sets the size alone; every other setting keeps what the two-argument constructor gives it.
    /// </summary>
    [Entry(181, "G2137")] public static RenderTargetDesc New(int width, int height) => new(width, height);
    [Entry(182, "G2138")] public static RenderTargetDesc NewWithFormat(int width, int height, RenderTargetFormat colorFormat) => new(width, height, colorFormat);
    /// <summary>
    /// Differs from NewWithGraphicsFormat only in the enumeration used for the colour format, and
    /// that type decides which constructor runs.
    /// </summary>
    [Entry(183, "G2139")] public static RenderTargetDesc NewWithDepth(int width, int height, RenderTargetFormat colorFormat, int depthBufferBits) => new(width, height, colorFormat, depthBufferBits);
    [Entry(184, "G2140")] public static RenderTargetDesc NewWithGraphicsFormat(int width, int height, PixelFormat colorFormat, int depthBufferBits) => new(width, height, colorFormat, depthBufferBits);
    /// <summary>
    /// Adds an explicit mip count; the shorter forms leave that count to their constructors.
    /// </summary>
    [Entry(185, "G2141")] public static RenderTargetDesc NewWithMips(int width, int height, RenderTargetFormat colorFormat, int depthBufferBits, int mipCount) => new(width, height, colorFormat, depthBufferBits, mipCount);
    /// <summary>
    /// The longest form: it also passes the colour mode, which the other constructor entries leave
    /// to the engine.
    /// </summary>
    [Entry(186, "G2142")] public static RenderTargetDesc NewWithColorMode(int width, int height, RenderTargetFormat colorFormat, int depthBufferBits, int mipCount, RenderTargetColorMode readWrite) => new(width, height, colorFormat, depthBufferBits, mipCount, readWrite);
    [Entry(187, "G2143")] public static RenderTargetDesc NewWithGraphicsFormatAndMips(int width, int height, PixelFormat colorFormat, int depthBufferBits, int mipCount) => new(width, height, colorFormat, depthBufferBits, mipCount);
    /// <summary>
    /// The fourth argument is a PixelFormat rather than a number of bits, and this alone separates
    /// the call from NewWithGraphicsFormat. Changing the parameter's type to int would silently
    /// bind to that other constructor.
    /// </summary>
    [Entry(188, "G2144")] public static RenderTargetDesc NewWithDepthStencil(int width, int height, PixelFormat colorFormat, PixelFormat depthStencilFormat) => new(width, height, colorFormat, depthStencilFormat);
    /// <summary>
    /// The PixelFormat in fourth place again selects the depth-stencil constructor; with an int
    /// there the call would be the one in NewWithGraphicsFormatAndMips.
    /// </summary>
    [Entry(189, "G2145")] public static RenderTargetDesc NewWithDepthStencilAndMips(int width, int height, PixelFormat colorFormat, PixelFormat depthStencilFormat, int mipCount) => new(width, height, colorFormat, depthStencilFormat, mipCount);
    [Entry(190, "G2146")] public static int GetWidth(RenderTargetDesc self) => self.width;
    /// <summary>
    /// A plain field write: zero or a negative width is stored as given, and the same holds for
    /// height.
    /// </summary>
    [Entry(191, "G2147")] public static void SetWidth(ref RenderTargetDesc self, int value) => self.width = value;
    [Entry(192, "G2148")] public static int GetHeight(RenderTargetDesc self) => self.height;
    [Entry(193, "G2149")] public static void SetHeight(ref RenderTargetDesc self, int value) => self.height = value;
    [Entry(194, "G2150")] public static int GetSampleCount(RenderTargetDesc self) => self.sampleCount;
    [Entry(195, "G2151")] public static void SetSampleCount(ref RenderTargetDesc self, int value) => self.sampleCount = value;
    [Entry(196, "G2153")] public static int GetVolumeDepth(RenderTargetDesc self) => self.volumeDepth;
    [Entry(197, "G2154")] public static void SetVolumeDepth(ref RenderTargetDesc self, int value) => self.volumeDepth = value;
    [Entry(198, "G2156")] public static int GetMipCount(RenderTargetDesc self) => self.mipCount;
    /// <summary>
    /// Stores the count and touches nothing else; whether mipmaps are used is a separate setting,
    /// written by SetUseMipMap.
    /// </summary>
    [Entry(199, "G2157")] public static void SetMipCount(ref RenderTargetDesc self, int value) => self.mipCount = value;
    [Entry(200, "G2159")] public static PixelFormat GetGraphicsFormat(RenderTargetDesc self) => self.GraphicsFormat;
    /// <summary>
    /// Assigns through a property, so the record's own setter decides what is stored. After a
    /// change, read related settings back instead of assuming they stayed the same.
    /// </summary>
    [Entry(201, "G2160")] public static void SetGraphicsFormat(ref RenderTargetDesc self, PixelFormat value) => self.GraphicsFormat = value;
    [Entry(202, "G2162")] public static PixelFormat GetStencilFormat(RenderTargetDesc self) => self.stencilFormat;
    /// <summary>
    /// Reads a field of its own, apart from the combined depthStencilFormat below.
    /// </summary>
    [Entry(203, "G2163")] public static void SetStencilFormat(ref RenderTargetDesc self, PixelFormat value) => self.stencilFormat = value;
    [Entry(204, "G2165")] public static PixelFormat GetDepthStencilFormat(RenderTargetDesc self) => self.depthStencilFormat;
    [Entry(205, "G2166")] public static void SetDepthStencilFormat(ref RenderTargetDesc self, PixelFormat value) => self.depthStencilFormat = value;
    [Entry(206, "G2168")] public static RenderTargetFormat GetColorFormat(RenderTargetDesc self) => self.ColorFormat;
    /// <summary>
    /// Describes the colour format in RenderTargetFormat terms, whereas SetGraphicsFormat takes a
    /// PixelFormat. Both are property writes, so keep each entry tied to its own enumeration.
    /// </summary>
    [Entry(207, "G2169")] public static void SetColorFormat(ref RenderTargetDesc self, RenderTargetFormat value) => self.ColorFormat = value;
    [Entry(208, "G2171")] public static bool GetSrgb(RenderTargetDesc self) => self.Srgb;
    /// <summary>
    /// Also a property write, made separately from the two colour format entries.
    /// </summary>
    [Entry(209, "G2172")] public static void SetSrgb(ref RenderTargetDesc self, bool value) => self.Srgb = value;
    [Entry(210, "G2174")] public static int GetDepthBufferBits(RenderTargetDesc self) => self.DepthBufferBits;
    /// <summary>
    /// Takes a number of bits and leaves its handling to the property, while SetDepthStencilFormat
    /// writes a PixelFormat straight into a field.
    /// </summary>
    [Entry(211, "G2175")] public static void SetDepthBufferBits(ref RenderTargetDesc self, int value) => self.DepthBufferBits = value;
    [Entry(212, "G2177")] public static TextureShape GetDimension(RenderTargetDesc self) => self.dimension;
    [Entry(213, "G2178")] public static void SetDimension(ref RenderTargetDesc self, TextureShape value) => self.dimension = value;
    [Entry(214, "G2180")] public static ShadowSampling GetShadowSamplingMode(RenderTargetDesc self) => self.shadowSampling;
    /// <summary>
    /// The entry name ends in Mode but the field behind it is shadowSampling; search for the field
    /// name when tracing its use in the engine.
    /// </summary>
    [Entry(215, "G2181")] public static void SetShadowSamplingMode(ref RenderTargetDesc self, ShadowSampling value) => self.shadowSampling = value;
    [Entry(216, "G2183")] public static StereoTextureUsage GetStereoUsage(RenderTargetDesc self) => self.stereoUsage;
    [Entry(217, "G2184")] public static void SetStereoUsage(ref RenderTargetDesc self, StereoTextureUsage value) => self.stereoUsage = value;
    /// <summary>
    /// Returns the flags as one value and has no setter beside it. The boolean settings further
    /// down have setters of their own.
    /// </summary>
    [Entry(218, "G2186")] public static RenderTargetCreationFlags GetFlags(RenderTargetDesc self) => self.flags;
    [Entry(219, "G2187")] public static RenderTargetMemoryless GetMemoryless(RenderTargetDesc self) => self.memoryless;
    [Entry(220, "G2188")] public static void SetMemoryless(ref RenderTargetDesc self, RenderTargetMemoryless value) => self.memoryless = value;
    [Entry(221, "G2190")] public static bool GetUseMipMap(RenderTargetDesc self) => self.UseMipMap;
    [Entry(222, "G2191")] public static void SetUseMipMap(ref RenderTargetDesc self, bool value) => self.UseMipMap = value;
    [Entry(223, "G2193")] public static bool GetAutoGenerateMips(RenderTargetDesc self) => self.AutoGenerateMips;
    /// <summary>
    /// Independent of SetUseMipMap as far as this call goes: it assigns one property and does not
    /// switch mipmaps on.
    /// </summary>
    [Entry(224, "G2194")] public static void SetAutoGenerateMips(ref RenderTargetDesc self, bool value) => self.AutoGenerateMips = value;
    [Entry(225, "G2196")] public static bool GetEnableRandomWrite(RenderTargetDesc self) => self.EnableRandomWrite;
    [Entry(226, "G2197")] public static void SetEnableRandomWrite(ref RenderTargetDesc self, bool value) => self.EnableRandomWrite = value;
    [Entry(227, "G2199")] public static bool GetBindMultisampled(RenderTargetDesc self) => self.BindMultisampled;
    [Entry(228, "G2200")] public static void SetBindMultisampled(ref RenderTargetDesc self, bool value) => self.BindMultisampled = value;
    [Entry(229, "G2202")] public static bool GetUseDynamicScale(RenderTargetDesc self) => self.UseDynamicScale;
    [Entry(230, "G2203")] public static void SetUseDynamicScale(ref RenderTargetDesc self, bool value) => self.UseDynamicScale = value;
    [Entry(231, "G2205")] public static bool GetUseDynamicScaleExplicit(RenderTargetDesc self) => self.UseDynamicScaleExplicit;
    /// <summary>
    /// A setting distinct from UseDynamicScale: each has its own getter and setter, so a caller
    /// wanting both must write both.
    /// </summary>
    [Entry(232, "G2206")] public static void SetUseDynamicScaleExplicit(ref RenderTargetDesc self, bool value) => self.UseDynamicScaleExplicit = value;
}
