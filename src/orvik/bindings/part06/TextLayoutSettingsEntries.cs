/*
 * Exposes the settings of a text layout, one read and one write entry for each member. The record
 * is plain data: setters only assign, and no entry here lays out text or checks one setting
 * against another. Callers therefore fill in everything they need before handing the record to
 * whatever generates the text.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// Reading works on a copy of the record, whereas writing goes through ref so that the caller's
/// record changes. There is no creation entry in this class, only the release of a stored record.
/// </summary>
[Entries(Part = 6)]
[BoxPair(74, typeof(TextLayoutSettings))]
static class TextLayoutSettingsEntries
{
    [Entry(37, "G4015")] public static void Release(int handle) => Bindings.StructStore<TextLayoutSettings>.Remove(handle);
    [Entry(38, "G4016")] public static Font? GetFont(TextLayoutSettings self) => self.font;
    /// <summary>
    /// The only setter here that takes a plain object: Arg.ExactlyOrNull turns it into a Font or
    /// null, and the result is what gets stored.
    /// </summary>
    [Entry(39, "G4017")] public static void SetFont(ref TextLayoutSettings self, object? value) => self.font = Arg.ExactlyOrNull<Font>(value);
    [Entry(40, "G4019")] public static Color GetColor(TextLayoutSettings self) => self.color;
    [Entry(41, "G4020")] public static void SetColor(ref TextLayoutSettings self, Color value) => self.color = value;
    [Entry(42, "G4021")] public static int GetFontSize(TextLayoutSettings self) => self.fontSize;
    /// <summary>
    /// Stored as given, without comparing it with the best-fit limits below.
    /// </summary>
    [Entry(43, "G4022")] public static void SetFontSize(ref TextLayoutSettings self, int value) => self.fontSize = value;
    [Entry(44, "G4024")] public static float GetLineSpacing(TextLayoutSettings self) => self.lineSpacing;
    [Entry(45, "G4025")] public static void SetLineSpacing(ref TextLayoutSettings self, float value) => self.lineSpacing = value;
    [Entry(46, "G4027")] public static bool GetRichText(TextLayoutSettings self) => self.richText;
    [Entry(47, "G4028")] public static void SetRichText(ref TextLayoutSettings self, bool value) => self.richText = value;
    [Entry(48, "G4030")] public static float GetScaleFactor(TextLayoutSettings self) => self.scaleFactor;
    /// <summary>
    /// Kept beside the font size and not multiplied into it, so GetFontSize returns the same number
    /// afterwards.
    /// </summary>
    [Entry(49, "G4031")] public static void SetScaleFactor(ref TextLayoutSettings self, float value) => self.scaleFactor = value;
    [Entry(50, "G4033")] public static FontStyle GetFontStyle(TextLayoutSettings self) => self.fontStyle;
    [Entry(51, "G4034")] public static void SetFontStyle(ref TextLayoutSettings self, FontStyle value) => self.fontStyle = value;
    [Entry(52, "G4036")] public static TextAnchor GetTextAnchor(TextLayoutSettings self) => self.textAnchor;
    [Entry(53, "G4037")] public static void SetTextAnchor(ref TextLayoutSettings self, TextAnchor value) => self.textAnchor = value;
    [Entry(54, "G4039")] public static bool GetAlignByGeometry(TextLayoutSettings self) => self.alignByGeometry;
    [Entry(55, "G4040")] public static void SetAlignByGeometry(ref TextLayoutSettings self, bool value) => self.alignByGeometry = value;
    [Entry(56, "G4042")] public static bool GetResizeForBestFit(TextLayoutSettings self) => self.resizeForBestFit;
    /// <summary>
    /// Only switches the flag. The limits are stored separately and stay in the record while it is
    /// off.
    /// </summary>
    [Entry(57, "G4043")] public static void SetResizeForBestFit(ref TextLayoutSettings self, bool value) => self.resizeForBestFit = value;
    [Entry(58, "G4045")] public static int GetBestFitMinimumSize(TextLayoutSettings self) => self.bestFitMinimumSize;
    /// <summary>
    /// Not compared with the maximum, so the two can be set in either order. Going from 10–20 to
    /// 30–40, the record briefly holds 30 and 20 between the two calls.
    /// </summary>
    [Entry(59, "G4046")] public static void SetBestFitMinimumSize(ref TextLayoutSettings self, int value) => self.bestFitMinimumSize = value;
    [Entry(60, "G4048")] public static int GetBestFitMaximumSize(TextLayoutSettings self) => self.bestFitMaximumSize;
    /// <summary>
    /// Completes the range begun by the minimum; neither setter adjusts the other.
    /// </summary>
    [Entry(61, "G4049")] public static void SetBestFitMaximumSize(ref TextLayoutSettings self, int value) => self.bestFitMaximumSize = value;
    [Entry(62, "G4051")] public static bool GetUpdateBounds(TextLayoutSettings self) => self.updateBounds;
    [Entry(63, "G4052")] public static void SetUpdateBounds(ref TextLayoutSettings self, bool value) => self.updateBounds = value;
    [Entry(64, "G4054")] public static VerticalTextWrap GetVerticalOverflow(TextLayoutSettings self) => self.verticalOverflow;
    /// <summary>
    /// Vertical and horizontal overflow have separate enum types, so a value of one cannot be
    /// passed for the other.
    /// </summary>
    [Entry(65, "G4055")] public static void SetVerticalOverflow(ref TextLayoutSettings self, VerticalTextWrap value) => self.verticalOverflow = value;
    [Entry(66, "G4057")] public static HorizontalTextWrap GetHorizontalOverflow(TextLayoutSettings self) => self.horizontalOverflow;
    [Entry(67, "G4058")] public static void SetHorizontalOverflow(ref TextLayoutSettings self, HorizontalTextWrap value) => self.horizontalOverflow = value;
    [Entry(68, "G4060")] public static Vector2 GetGenerationExtents(TextLayoutSettings self) => self.generationExtents;
    /// <summary>
    /// The extents are a width and height, and neither component is checked for zero or a negative
    /// value here.
    /// </summary>
    [Entry(69, "G4061")] public static void SetGenerationExtents(ref TextLayoutSettings self, Vector2 value) => self.generationExtents = value;
    [Entry(70, "G4063")] public static Vector2 GetPivot(TextLayoutSettings self) => self.pivot;
    /// <summary>
    /// The pivot is stored on its own and is not derived from the text anchor, so changing the
    /// anchor leaves it as it was.
    /// </summary>
    [Entry(71, "G4064")] public static void SetPivot(ref TextLayoutSettings self, Vector2 value) => self.pivot = value;
    [Entry(72, "G4066")] public static bool GetGenerateOutOfBounds(TextLayoutSettings self) => self.generateOutOfBounds;
    [Entry(73, "G4067")] public static void SetGenerateOutOfBounds(ref TextLayoutSettings self, bool value) => self.generateOutOfBounds = value;
}
