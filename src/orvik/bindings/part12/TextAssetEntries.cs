/*
 * Forwards to a text asset made empty-handed or from a given text, with the constructors marked
 * NewHandle and the readers leaving the asset's text unassigned.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>Text assets: made from a text, read as text, bytes and size.</summary>
[Entries(Part = 12)]
static class TextAssetEntries
{
    [Entry(761, "G9838", NewHandle = true)] public static TextAsset New() => new();
    [Entry(762, "G9839", NewHandle = true)] public static TextAsset NewWithText(string text) => new(text);
    [Entry(763, "G9840")] public static byte[] GetBytes(TextAsset self) => self.GetBytes();
    [Entry(764, "G9841")] public static string GetText(TextAsset self) => self.Text;
    /// <summary>
    /// Asked of the asset directly, so a caller that needs just the size doesn't have to fetch the
    /// array from GetBytes.
    /// </summary>
    [Entry(765, "G9842")] public static long GetDataSize(TextAsset self) => self.DataSize;
    [Entry(766, "G9843")] public static string ToText(TextAsset self) => self.ToString();
}
