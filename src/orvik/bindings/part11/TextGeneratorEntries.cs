/*
 * Drives a text generator: a caller creates one, populates it with a string and layout settings,
 * then reads counts, extents and the produced characters, lines and vertices. Results stay in the
 * generator between calls, so the same instance must be used for populating and reading. Output is
 * offered both through lists the caller supplies and as returned arrays.
 */
using System.Collections.Generic;
using KilnEngine;

namespace NativeScript;

[Entries(Part = 11)]
static class TextGeneratorEntries
{
    [Entry(922, "G8958", NewHandle = true)] public static TextGenerator New() => new();
    /// <summary>
    /// The int selects the constructor that takes a capacity; a zero or negative value is passed on
    /// untested.
    /// </summary>
    [Entry(923, "G8959", NewHandle = true)] public static TextGenerator NewWithCapacity(int initialCapacity) => new(initialCapacity);
    [Entry(924, "G8960")] public static int GetCharacterCountVisible(TextGenerator self) => self.CharacterCountVisible;
    [Entry(925, "G8961")] public static Rect GetRectExtents(TextGenerator self) => self.RectExtents;
    [Entry(926, "G8962")] public static int GetVertexCount(TextGenerator self) => self.VertexCount;
    [Entry(927, "G8963")] public static int GetCharacterCount(TextGenerator self) => self.CharacterCount;
    [Entry(928, "G8964")] public static int GetLineCount(TextGenerator self) => self.LineCount;
    [Entry(929, "G8965")] public static int GetFontSizeUsedForBestFit(TextGenerator self) => self.FontSizeUsedForBestFit;
    [Entry(930, "G8966")] public static void Invalidate(TextGenerator self) => self.Invalidate();
    /// <summary>
    /// Returns nothing, so the characters can only come back through the caller's list, which has
    /// to exist beforehand. The null-forgiving mark does not replace a null list, and the same
    /// applies to GetLines and GetVertices.
    /// </summary>
    [Entry(931, "G8967")] public static void GetCharacters(TextGenerator self, List<UiCharInfo>? characters) => self.GetCharacters(characters!);
    [Entry(932, "G8968")] public static void GetLines(TextGenerator self, List<UiLineInfo>? lines) => self.GetLines(lines!);
    [Entry(933, "G8969")] public static void GetVertices(TextGenerator self, List<UiVertex>? vertices) => self.GetVertices(vertices!);
    [Entry(934, "G8970")] public static float GetPreferredWidth(TextGenerator self, string? str, TextLayoutSettings settings) => self.GetPreferredWidth(str, settings);
    [Entry(935, "G8971")] public static float GetPreferredHeight(TextGenerator self, string? str, TextLayoutSettings settings) => self.GetPreferredHeight(str, settings);
    /// <summary>
    /// Differs from Populate by the extra context object, which may be null. The bool is the
    /// generator's own and should be checked before the output is read.
    /// </summary>
    [Entry(936, "G8972")] public static bool PopulateWithErrors(TextGenerator self, string? str, TextLayoutSettings settings, SceneObject? context) => self.PopulateWithErrors(str, settings, context);
    [Entry(937, "G8973")] public static bool Populate(TextGenerator self, string? str, TextLayoutSettings settings) => self.Populate(str, settings);
    [Entry(938, "G8974", NewHandle = true)] public static UiVertex[] GetVerticesArray(TextGenerator self) => self.GetVerticesArray();
    [Entry(939, "G8975", NewHandle = true)] public static UiCharInfo[] GetCharactersArray(TextGenerator self) => self.GetCharactersArray();
    [Entry(940, "G8976", NewHandle = true)] public static UiLineInfo[] GetLinesArray(TextGenerator self) => self.GetLinesArray();
}
