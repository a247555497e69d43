using KilnEngine;

namespace NativeScript;

/// <summary>The text label: its text, font and how the text is laid out, its generators and layout sizes.</summary>
[Entries(Part = 16)]
static class TextLabelEntries
{
    [Entry(279, "G14632")] public static TextGenerator GetCachedTextGenerator(TextLabel self) => self.CachedTextGenerator;
    [Entry(280, "G14633")] public static TextGenerator GetCachedTextGeneratorForLayout(TextLabel self) => self.CachedTextGeneratorForLayout;
    [Entry(281, "G14634")] public static Texture GetMainTexture(TextLabel self) => self.MainTexture;
    [Entry(282, "G14635")] public static Font? GetFont(TextLabel self) => self.Font;
    [Entry(283, "G14636")] public static void SetFont(TextLabel self, Font? value) => self.Font = value;
    [Entry(284, "G14637")] public static string GetText(TextLabel self) => self.Text;
    [Entry(285, "G14638")] public static void SetText(TextLabel self, string? value) => self.Text = value!;
    [Entry(286, "G14639")] public static bool GetSupportRichText(TextLabel self) => self.SupportRichText;
    [Entry(287, "G14640")] public static void SetSupportRichText(TextLabel self, bool value) => self.SupportRichText = value;
    [Entry(288, "G14642")] public static bool GetResizeTextForBestFit(TextLabel self) => self.ResizeTextForBestFit;
    [Entry(289, "G14643")] public static void SetResizeTextForBestFit(TextLabel self, bool value) => self.ResizeTextForBestFit = value;
    [Entry(290, "G14644")] public static int GetResizeTextMinSize(TextLabel self) => self.ResizeTextMinSize;
    [Entry(291, "G14645")] public static void SetResizeTextMinSize(TextLabel self, int value) => self.ResizeTextMinSize = value;
    [Entry(292, "G14646")] public static int GetResizeTextMaxSize(TextLabel self) => self.ResizeTextMaxSize;
    [Entry(293, "G14647")] public static void SetResizeTextMaxSize(TextLabel self, int value) => self.ResizeTextMaxSize = value;
    [Entry(294, "G14648")] public static TextAnchor GetAlignment(TextLabel self) => self.Alignment;
    [Entry(295, "G14649")] public static void SetAlignment(TextLabel self, TextAnchor value) => self.Alignment = value;
    [Entry(296, "G14650")] public static bool GetAlignByGeometry(TextLabel self) => self.AlignByGeometry;
    [Entry(297, "G14651")] public static void SetAlignByGeometry(TextLabel self, bool value) => self.AlignByGeometry = value;
    [Entry(298, "G14652")] public static int GetFontSize(TextLabel self) => self.FontSize;
    [Entry(299, "G14653")] public static void SetFontSize(TextLabel self, int value) => self.FontSize = value;
    [Entry(300, "G14654")] public static HorizontalTextWrap GetHorizontalOverflow(TextLabel self) => self.HorizontalOverflow;
    [Entry(301, "G14655")] public static void SetHorizontalOverflow(TextLabel self, HorizontalTextWrap value) => self.HorizontalOverflow = value;
    [Entry(302, "G14656")] public static VerticalTextWrap GetVerticalOverflow(TextLabel self) => self.VerticalOverflow;
    [Entry(303, "G14657")] public static void SetVerticalOverflow(TextLabel self, VerticalTextWrap value) => self.VerticalOverflow = value;
    [Entry(304, "G14658")] public static float GetLineSpacing(TextLabel self) => self.LineSpacing;
    [Entry(305, "G14659")] public static void SetLineSpacing(TextLabel self, float value) => self.LineSpacing = value;
    [Entry(306, "G14660")] public static FontStyle GetFontStyle(TextLabel self) => self.FontStyle;
    [Entry(307, "G14661")] public static void SetFontStyle(TextLabel self, FontStyle value) => self.FontStyle = value;
    [Entry(308, "G14662")] public static float GetPixelsPerUnit(TextLabel self) => self.PixelsPerUnit;
    [Entry(309, "G14663")] public static float GetMinWidth(TextLabel self) => self.MinWidth;
    [Entry(310, "G14664")] public static float GetPreferredWidth(TextLabel self) => self.PreferredWidth;
    [Entry(311, "G14665")] public static float GetFlexibleWidth(TextLabel self) => self.FlexibleWidth;
    [Entry(312, "G14666")] public static float GetMinHeight(TextLabel self) => self.MinHeight;
    [Entry(313, "G14667")] public static float GetPreferredHeight(TextLabel self) => self.PreferredHeight;
    [Entry(314, "G14668")] public static float GetFlexibleHeight(TextLabel self) => self.FlexibleHeight;
    [Entry(315, "G14669")] public static int GetLayoutPriority(TextLabel self) => self.LayoutPriority;
    [Entry(316, "G14670")] public static void FontTextureChanged(TextLabel self) => self.FontTextureChanged();
    [Entry(317, "G14671")] public static TextLayoutSettings GetGenerationSettings(TextLabel self, Vector2 extents) => self.GetGenerationSettings(extents);
    [Entry(318, "G14672")] public static Vector2 GetTextAnchorPivot(TextAnchor anchor) => TextLabel.GetTextAnchorPivot(anchor);
    [Entry(319, "G14673")] public static void CalculateLayoutInputHorizontal(TextLabel self) => ((ILayoutElement)self).CalculateLayoutInputHorizontal();
    [Entry(320, "G14674")] public static void CalculateLayoutInputVertical(TextLabel self) => ((ILayoutElement)self).CalculateLayoutInputVertical();
}
