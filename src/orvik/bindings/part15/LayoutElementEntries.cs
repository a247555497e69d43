/*
 * Exposes a LayoutElement as static methods that take the element first and pass straight through
 * to one member on it. The values live in the element, so nothing is cached here and each getter
 * asks the element afresh. No method checks its arguments: a null element fails at the member
 * access, and sizes and priorities are handed on unclamped.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>The layout element: the sizes it gives layouts in place of the element's own.</summary>
[Entries(Part = 15)]
static class LayoutElementEntries
{
    [Entry(542, "G14121")] public static bool GetIgnoreLayout(LayoutElement self) => self.IgnoreLayout;
    [Entry(543, "G14122")] public static void SetIgnoreLayout(LayoutElement self, bool value) => self.IgnoreLayout = value;
    [Entry(544, "G14124")] public static float GetMinWidth(LayoutElement self) => self.MinWidth;
    /// <summary>
    /// The float goes to the property as given. Negative numbers and NaN are not turned away here,
    /// so any limit on the range has to come from the element's own setter.
    /// </summary>
    [Entry(545, "G14125")] public static void SetMinWidth(LayoutElement self, float value) => self.MinWidth = value;
    [Entry(546, "G14127")] public static float GetMinHeight(LayoutElement self) => self.MinHeight;
    [Entry(547, "G14128")] public static void SetMinHeight(LayoutElement self, float value) => self.MinHeight = value;
    [Entry(548, "G14130")] public static float GetPreferredWidth(LayoutElement self) => self.PreferredWidth;
    [Entry(549, "G14131")] public static void SetPreferredWidth(LayoutElement self, float value) => self.PreferredWidth = value;
    [Entry(550, "G14133")] public static float GetPreferredHeight(LayoutElement self) => self.PreferredHeight;
    [Entry(551, "G14134")] public static void SetPreferredHeight(LayoutElement self, float value) => self.PreferredHeight = value;
    [Entry(552, "G14136")] public static float GetFlexibleWidth(LayoutElement self) => self.FlexibleWidth;
    [Entry(553, "G14137")] public static void SetFlexibleWidth(LayoutElement self, float value) => self.FlexibleWidth = value;
    [Entry(554, "G14139")] public static float GetFlexibleHeight(LayoutElement self) => self.FlexibleHeight;
    [Entry(555, "G14140")] public static void SetFlexibleHeight(LayoutElement self, float value) => self.FlexibleHeight = value;
    [Entry(556, "G14142")] public static int GetLayoutPriority(LayoutElement self) => self.LayoutPriority;
    /// <summary>
    /// The priority can be written here, while the layout group and scroll view bindings only read
    /// theirs.
    /// </summary>
    [Entry(557, "G14143")] public static void SetLayoutPriority(LayoutElement self, int value) => self.LayoutPriority = value;
    /// <summary>
    /// Horizontal and vertical input are separate calls and neither leads to the other here, so a
    /// caller that needs both must make both.
    /// </summary>
    [Entry(558, "G14145")] public static void CalculateLayoutInputHorizontal(LayoutElement self) => self.CalculateLayoutInputHorizontal();
    [Entry(559, "G14146")] public static void CalculateLayoutInputVertical(LayoutElement self) => self.CalculateLayoutInputVertical();
}
