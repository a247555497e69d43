/*
 * Gives static access to the members a LayoutGroup declares, so one set of methods serves an
 * instance of any class derived from it. Padding and alignment can be read and written, while the
 * sizes and the priority are only read.
 */
using KilnEngine;

namespace NativeScript;

/// <summary>Any layout group: its padding, child alignment and negotiated sizes.</summary>
[Entries(Part = 15)]
static class LayoutGroupEntries
{
    [Entry(560, "G14147")] public static RectangleOffset? GetPadding(LayoutGroup self) => self.Padding;
    /// <summary>
    /// Null is allowed by the signature and reaches the property unchanged; no default padding is
    /// put in its place here.
    /// </summary>
    [Entry(561, "G14148")] public static void SetPadding(LayoutGroup self, RectangleOffset? value) => self.Padding = value;
    [Entry(562, "G14150")] public static TextAnchor GetChildAlignment(LayoutGroup self) => self.ChildAlignment;
    [Entry(563, "G14151")] public static void SetChildAlignment(LayoutGroup self, TextAnchor value) => self.ChildAlignment = value;
    /// <summary>
    /// The size getters read what the group reports at that moment and do not run the layout
    /// calculation first.
    /// </summary>
    [Entry(564, "G14153")] public static float GetMinWidth(LayoutGroup self) => self.MinWidth;
    [Entry(565, "G14154")] public static float GetPreferredWidth(LayoutGroup self) => self.PreferredWidth;
    [Entry(566, "G14155")] public static float GetFlexibleWidth(LayoutGroup self) => self.FlexibleWidth;
    [Entry(567, "G14156")] public static float GetMinHeight(LayoutGroup self) => self.MinHeight;
    [Entry(568, "G14157")] public static float GetPreferredHeight(LayoutGroup self) => self.PreferredHeight;
    [Entry(569, "G14158")] public static float GetFlexibleHeight(LayoutGroup self) => self.FlexibleHeight;
    [Entry(570, "G14159")] public static int GetLayoutPriority(LayoutGroup self) => self.LayoutPriority;
    [Entry(571, "G14160")] public static void CalculateLayoutInputHorizontal(LayoutGroup self) => self.CalculateLayoutInputHorizontal();
}
