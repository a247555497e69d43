/*
 * Makes fonts, reads and changes their properties, and asks for characters and their measurements.
 * Entries with a self work on that one font, while those without it go to static members of Font,
 * such as the installed font names and the texture rebuilt callbacks. Overloads of the engine
 * appear here under separate names that tell which of size and style the caller supplies.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// NewHandle is set on the four entries that make a font: 1204, 1205, 1218 and 1219.
/// </summary>
[Entries(Part = 12)]
static class FontEntries
{
    [Entry(1204, "G10358", NewHandle = true)] public static Font New() => new();
    /// <summary>
    /// The exclamation mark only quiets the compiler's null check. A null name still reaches the
    /// constructor as null, and the other entries written this way pass null on likewise.
    /// </summary>
    [Entry(1205, "G10359", NewHandle = true)] public static Font NewNamed(string? name) => new(name!);
    [Entry(1206, "G10360")] public static Material GetMaterial(Font self) => self.Material;
    [Entry(1207, "G10361")] public static void SetMaterial(Font self, Material? value) => self.Material = value!;
    [Entry(1208, "G10362")] public static string[] GetFontNames(Font self) => self.FontNames;
    [Entry(1209, "G10363")] public static void SetFontNames(Font self, string[]? value) => self.FontNames = value!;
    [Entry(1210, "G10365")] public static bool GetDynamic(Font self) => self.Dynamic;
    [Entry(1211, "G10366")] public static int GetAscent(Font self) => self.Ascent;
    [Entry(1212, "G10367")] public static int GetFontSize(Font self) => self.FontSize;
    [Entry(1213, "G10368")] public static FontCharacterInfo[] GetCharacterInfo(Font self) => self.CharacterInfo;
    [Entry(1214, "G10369")] public static void SetCharacterInfo(Font self, FontCharacterInfo[]? value) => self.CharacterInfo = value!;
    [Entry(1215, "G10371")] public static int GetLineHeight(Font self) => self.LineHeight;
    /// <summary>
    /// TextureRebuilt belongs to Font itself, not to one font, so the entry takes no self and a
    /// handler added here stays until RemoveTextureRebuilt is called.
    /// </summary>
    [Entry(1216, "G10372")] public static void AddTextureRebuilt(ActionFontCallback? callback) => Font.TextureRebuilt += callback;
    /// <summary>
    /// Pass a delegate equal to the one that was added; by the usual rule for delegates, one with
    /// another target or method removes nothing.
    /// </summary>
    [Entry(1217, "G10374")] public static void RemoveTextureRebuilt(ActionFontCallback? callback) => Font.TextureRebuilt -= callback;
    [Entry(1218, "G10376", NewHandle = true)] public static Font CreateDynamicFontFromOSFont(string? fontname, int size) => Font.CreateDynamicFontFromOSFont(fontname!, size);
    /// <summary>
    /// Calls the same engine method as the entry above; the array type of fontnames picks the
    /// overload that takes several names.
    /// </summary>
    [Entry(1219, "G10377", NewHandle = true)] public static Font CreateDynamicFontFromOSFonts(string[]? fontnames, int size) => Font.CreateDynamicFontFromOSFont(fontnames!, size);
    [Entry(1220, "G10378")] public static int GetMaxVertsForString(string? str) => Font.GetMaxVertsForString(str);
    [Entry(1221, "G10379")] public static bool HasCharacter(Font self, char c) => self.HasCharacter(c);
    [Entry(1222, "G10380")] public static string[] GetOSInstalledFontNames() => Font.GetOSInstalledFontNames();
    [Entry(1223, "G10381")] public static string[] GetPathsToOSFonts() => Font.GetPathsToOSFonts();
    /// <summary>
    /// The caller passes info by ref but the engine takes it as out, so what it held is never read
    /// and is overwritten even when the result is false. Test the result before using info. The two
    /// shorter forms below behave the same way.
    /// </summary>
    [Entry(1224, "G10382")] public static bool GetCharacterInfoAtSizeAndStyle(Font self, char ch, ref FontCharacterInfo info, int size, FontStyle style) => self.GetCharacterInfo(ch, out info, size, style);
    [Entry(1225, "G10383")] public static bool GetCharacterInfoAtSize(Font self, char ch, ref FontCharacterInfo info, int size) => self.GetCharacterInfo(ch, out info, size);
    [Entry(1226, "G10384")] public static bool GetCharacterInfoOf(Font self, char ch, ref FontCharacterInfo info) => self.GetCharacterInfo(ch, out info);
    [Entry(1227, "G10385")] public static void RequestCharactersInTextureAtSizeAndStyle(Font self, string? characters, int size, FontStyle style) => self.RequestCharactersInTexture(characters, size, style);
    [Entry(1228, "G10386")] public static void RequestCharactersInTextureAtSize(Font self, string? characters, int size) => self.RequestCharactersInTexture(characters, size);
    [Entry(1229, "G10387")] public static void RequestCharactersInTexture(Font self, string? characters) => self.RequestCharactersInTexture(characters);
}
