using KilnEngine;

namespace NativeScript;

/// <summary>The horizontal layout group: its layout inputs and its layout, one axis at a time.</summary>
[Entries(Part = 16)]
static class HorizontalLayoutGroupEntries
{
    [Entry(327, "G14682")] public static void CalculateLayoutInputHorizontal(HorizontalLayoutGroup self) => self.CalculateLayoutInputHorizontal();
    [Entry(328, "G14683")] public static void CalculateLayoutInputVertical(HorizontalLayoutGroup self) => self.CalculateLayoutInputVertical();
    [Entry(329, "G14684")] public static void SetLayoutHorizontal(HorizontalLayoutGroup self) => self.SetLayoutHorizontal();
    [Entry(330, "G14685")] public static void SetLayoutVertical(HorizontalLayoutGroup self) => self.SetLayoutVertical();
}
