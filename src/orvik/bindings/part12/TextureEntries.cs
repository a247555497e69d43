/*
 * Forwards texture queries and settings to the engine's Texture, keeping no state of its own.
 * Entries that take a self work on one texture; those without one use static members, so what they
 * set is shared by all callers. A few streaming counters have no source and answer with a constant
 * zero, and several memory figures come from one total.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 12)]
static class TextureEntries
{
    /// <summary>
    /// Has no setter here, unlike width, height and dimension, which can be written through their
    /// own entries.
    /// </summary>
    [Entry(447, "G9498")] public static int GetMipCount(Texture self) => self.MipCount;
    [Entry(448, "G9499")] public static AnisotropicMode GetAnisotropicFiltering() => Texture.AnisotropicFiltering;
    /// <summary>
    /// Takes no texture: this writes the static mode, while SetAnisoLevel writes the level of a
    /// single texture.
    /// </summary>
    [Entry(449, "G9500")] public static void SetAnisotropicFiltering(AnisotropicMode value) => Texture.AnisotropicFiltering = value;
    /// <summary>
    /// The string moves from G9500 to G9502 while the number moves from 449 to 450, so neither can
    /// be worked out from the other.
    /// </summary>
    [Entry(450, "G9502")] public static PixelFormat GetGraphicsFormat(Texture self) => self.GraphicsFormat;
    [Entry(451, "G9503")] public static int GetWidth(Texture self) => self.Width;
    [Entry(452, "G9504")] public static void SetWidth(Texture self, int value) => self.Width = value;
    [Entry(453, "G9505")] public static int GetHeight(Texture self) => self.Height;
    [Entry(454, "G9506")] public static void SetHeight(Texture self, int value) => self.Height = value;
    [Entry(455, "G9507")] public static TextureShape GetDimension(Texture self) => self.Dimension;
    [Entry(456, "G9508")] public static void SetDimension(Texture self, TextureShape value) => self.Dimension = value;
    [Entry(457, "G9509")] public static bool GetIsReadable(Texture self) => self.IsReadable;
    [Entry(458, "G9510")] public static TextureWrap GetWrapMode(Texture self) => self.WrapMode;
    /// <summary>
    /// Writes the single WrapMode property; the U, V and W entries below write properties of their
    /// own, and how these affect each other is decided in Texture.
    /// </summary>
    [Entry(459, "G9511")] public static void SetWrapMode(Texture self, TextureWrap value) => self.WrapMode = value;
    [Entry(460, "G9513")] public static TextureWrap GetWrapModeU(Texture self) => self.WrapModeU;
    [Entry(461, "G9514")] public static void SetWrapModeU(Texture self, TextureWrap value) => self.WrapModeU = value;
    [Entry(462, "G9516")] public static TextureWrap GetWrapModeV(Texture self) => self.WrapModeV;
    [Entry(463, "G9517")] public static void SetWrapModeV(Texture self, TextureWrap value) => self.WrapModeV = value;
    [Entry(464, "G9519")] public static TextureWrap GetWrapModeW(Texture self) => self.WrapModeW;
    [Entry(465, "G9520")] public static void SetWrapModeW(Texture self, TextureWrap value) => self.WrapModeW = value;
    [Entry(466, "G9522")] public static TextureFilter GetFilterMode(Texture self) => self.FilterMode;
    [Entry(467, "G9523")] public static void SetFilterMode(Texture self, TextureFilter value) => self.FilterMode = value;
    [Entry(468, "G9525")] public static int GetAnisoLevel(Texture self) => self.AnisoLevel;
    [Entry(469, "G9526")] public static void SetAnisoLevel(Texture self, int value) => self.AnisoLevel = value;
    [Entry(470, "G9528")] public static float GetMipMapBias(Texture self) => self.MipMapBias;
    [Entry(471, "G9529")] public static void SetMipMapBias(Texture self, float value) => self.MipMapBias = value;
    [Entry(472, "G9531")] public static Vector2 GetTexelSize(Texture self) => self.TexelSize;
    [Entry(473, "G9532")] public static uint GetUpdateCount(Texture self) => self.UpdateCount;
    [Entry(474, "G9533")] public static bool GetIsDataSrgb(Texture self) => self.IsDataSrgb;
    [Entry(475, "G9534")] public static ulong GetTotalTextureMemory() => Texture.TotalTextureMemory;
    /// <summary>
    /// Reads the same total as GetTotalTextureMemory, as do the target and current entries. With a
    /// total of 1000, all four answer 1000, so a difference between them tells a caller nothing
    /// about streaming pressure.
    /// </summary>
    [Entry(476, "G9535")] public static ulong GetDesiredTextureMemory() => Texture.TotalTextureMemory;
    [Entry(477, "G9536")] public static ulong GetTargetTextureMemory() => Texture.TotalTextureMemory;
    [Entry(478, "G9537")] public static ulong GetCurrentTextureMemory() => Texture.TotalTextureMemory;
    /// <summary>
    /// The one memory figure here that has a static property of its own instead of the shared
    /// total.
    /// </summary>
    [Entry(479, "G9538")] public static ulong GetNonStreamingTextureMemory() => Texture.NonStreamingTextureMemory;
    /// <summary>
    /// A constant, not a measurement: it stays zero whatever has been uploaded. The renderer,
    /// pending-load and loading counters do the same.
    /// </summary>
    [Entry(480, "G9539")] public static ulong GetStreamingMipmapUploadCount() => 0;
    [Entry(481, "G9540")] public static ulong GetStreamingRendererCount() => 0;
    /// <summary>
    /// Counts anew on this call and keeps the Streaming half of the result. The other half comes
    /// from a separate count in the next entry, so the two may differ in moment if textures come or
    /// go in between.
    /// </summary>
    [Entry(482, "G9541")] public static ulong GetStreamingTextureCount() => (ulong)Texture.CountStreaming().Streaming;
    [Entry(483, "G9542")] public static ulong GetNonStreamingTextureCount() => (ulong)Texture.CountStreaming().NotStreaming;
    [Entry(484, "G9543")] public static ulong GetStreamingTexturePendingLoadCount() => 0;
    [Entry(485, "G9544")] public static ulong GetStreamingTextureLoadingCount() => 0;
    [Entry(486, "G9545")] public static bool GetStreamingForceLoadAll() => Texture.StreamingForceLoadAll;
    [Entry(487, "G9546")] public static void SetStreamingForceLoadAll(bool value) => Texture.StreamingForceLoadAll = value;
    [Entry(488, "G9548")] public static bool GetStreamingDropUnusedMips() => Texture.StreamingDropUnusedMips;
    [Entry(489, "G9549")] public static void SetStreamingDropUnusedMips(bool value) => Texture.StreamingDropUnusedMips = value;
    [Entry(490, "G9551")] public static bool GetAllowThreadedTextureCreation() => Texture.AllowThreadedTextureCreation;
    [Entry(491, "G9552")] public static void SetAllowThreadedTextureCreation(bool value) => Texture.AllowThreadedTextureCreation = value;
    /// <summary>
    /// Goes through GpuTexture.Of instead of a property of the texture, and the result may be null,
    /// so callers must test it.
    /// </summary>
    [Entry(492, "G9554")] public static GpuTexture? GetGraphicsTexture(Texture self) => GpuTexture.Of(self);
    [Entry(493, "G9555")] public static int GetAllMips() => Texture.AllMips;
    /// <summary>
    /// The arguments are both ints, so swapping them compiles: the forced minimum comes first, the
    /// global maximum second. Their order and range aren't checked here.
    /// </summary>
    [Entry(494, "G9556")] public static void SetGlobalAnisotropicFilteringLimits(int forcedMin, int globalMax) => Texture.SetGlobalAnisotropicFilteringLimits(forcedMin, globalMax);
    /// <summary>
    /// Wraps the pointer in a NativeInt by setting its value field, so the signature carries that
    /// struct and not a bare pointer.
    /// </summary>
    [Entry(495, "G9557")] public static NativeInt GetNativeTexturePointer(Texture self) => new() { value = self.NativeTexturePointer };
    [Entry(496, "G9558")] public static void IncrementUpdateCount(Texture self) => self.IncrementUpdateCount();
    [Entry(497, "G9559")] public static void SetStreamingTextureMaterialDebugProperties() => Texture.SetStreamingTextureMaterialDebugProperties();
}
