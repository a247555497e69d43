using KilnEngine;

namespace NativeScript;

/// <summary>The vertical layout group: its layout inputs and its layout, one axis at a time.</summary>
[Entries(Part = 16)]
static class VerticalLayoutGroupEntries
{
    [Entry(331, "G14686")] public static void CalculateLayoutInputHorizontal(VerticalLayoutGroup self) => self.CalculateLayoutInputHorizontal();
    [Entry(332, "G14687")] public static void CalculateLayoutInputVertical(VerticalLayoutGroup self) => self.CalculateLayoutInputVertical();
    [Entry(333, "G14688")] public static void SetLayoutHorizontal(VerticalLayoutGroup self) => self.SetLayoutHorizontal();
    [Entry(334, "G14689")] public static void SetLayoutVertical(VerticalLayoutGroup self) => self.SetLayoutVertical();
}
