/*
 * Reads and writes the colours, multiplier and fade duration of a UiColorBlock, one field per
 * entry. Those setters take the block by ref and store the value as given, without clamping it.
 * The default block is different: it is static, so its two entries need no instance.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>
/// The entries occupy 4 to 20 and the pair takes 21; the next pair of this part starts at 23.
/// </summary>
[Entries(Part = 1)]
[BoxPair(21, typeof(UiColorBlock))]
static class UiColorBlockEntries
{
    [Entry(4, "G2023")] public static void Release(int handle) => Bindings.StructStore<UiColorBlock>.Remove(handle);
    [Entry(5, "G2024")] public static Color GetNormalColor(UiColorBlock self) => self.normalColor;
    [Entry(6, "G2025")] public static void SetNormalColor(ref UiColorBlock self, Color value) => self.normalColor = value;
    [Entry(7, "G2027")] public static Color GetHighlightedColor(UiColorBlock self) => self.highlightedColor;
    [Entry(8, "G2028")] public static void SetHighlightedColor(ref UiColorBlock self, Color value) => self.highlightedColor = value;
    [Entry(9, "G2030")] public static Color GetPressedColor(UiColorBlock self) => self.pressedColor;
    [Entry(10, "G2031")] public static void SetPressedColor(ref UiColorBlock self, Color value) => self.pressedColor = value;
    [Entry(11, "G2033")] public static Color GetSelectedColor(UiColorBlock self) => self.selectedColor;
    [Entry(12, "G2034")] public static void SetSelectedColor(ref UiColorBlock self, Color value) => self.selectedColor = value;
    [Entry(13, "G2036")] public static Color GetDisabledColor(UiColorBlock self) => self.disabledColor;
    [Entry(14, "G2037")] public static void SetDisabledColor(ref UiColorBlock self, Color value) => self.disabledColor = value;
    [Entry(15, "G2039")] public static float GetColorMultiplier(UiColorBlock self) => self.colorMultiplier;
    [Entry(16, "G2040")] public static void SetColorMultiplier(ref UiColorBlock self, float value) => self.colorMultiplier = value;
    [Entry(17, "G2042")] public static float GetFadeDuration(UiColorBlock self) => self.fadeDuration;
    [Entry(18, "G2043")] public static void SetFadeDuration(ref UiColorBlock self, float value) => self.fadeDuration = value;
    [Entry(19, "G2045")] public static UiColorBlock GetDefault() => UiColorBlock.Default;
    /// <summary>
    /// Replaces the static default, so later GetDefault calls from anywhere read the new property
    /// value. The block is passed by value because it is only a source here, not the thing being
    /// changed.
    /// </summary>
    [Entry(20, "G2046")] public static void SetDefault(UiColorBlock value) => UiColorBlock.Default = value;
}
