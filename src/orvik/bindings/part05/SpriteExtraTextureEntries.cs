/*
 * Reads and writes the name and texture of a SpriteExtraTexture.
 */
using KilnEngine;

namespace NativeScript;

[Entries(Part = 5)]
[BoxPair(41, typeof(SpriteExtraTexture))]
static class SpriteExtraTextureEntries
{
    [Entry(36, "G3983")] public static void Release(int handle) => Bindings.StructStore<SpriteExtraTexture>.Remove(handle);
    [Entry(37, "G3984")] public static string? GetName(SpriteExtraTexture self) => self.name;
    [Entry(38, "G3985")] public static void SetName(ref SpriteExtraTexture self, string? value) => self.name = value;
    [Entry(39, "G3986")] public static Texture2D? GetTexture(SpriteExtraTexture self) => self.texture;
    /// <summary>
    /// The value arrives as a plain object and goes through Arg.ExactlyOrNull to become a Texture2D
    /// or null before the field is assigned.
    /// </summary>
    [Entry(40, "G3987")] public static void SetTexture(ref SpriteExtraTexture self, object? value) => self.texture = Arg.ExactlyOrNull<Texture2D>(value);
}
