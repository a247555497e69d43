using KilnEngine;

namespace NativeScript;

[Entries(Part = 13)]
static class TextMesh3DEntries
{
    [Entry(492, "G11107", NewHandle = true)] public static TextMesh3D New() => new();
    [Entry(493, "G11108")] public static string GetText(TextMesh3D self) => self.Text;
    [Entry(494, "G11109")] public static void SetText(TextMesh3D self, string? value) => self.Text = value!;
    [Entry(495, "G11110")] public static float GetCharacterSize(TextMesh3D self) => self.CharacterSize;
    [Entry(496, "G11111")] public static void SetCharacterSize(TextMesh3D self, float value) => self.CharacterSize = value;
    [Entry(497, "G11113")] public static int GetFontSize(TextMesh3D self) => self.FontSize;
    [Entry(498, "G11114")] public static void SetFontSize(TextMesh3D self, int value) => self.FontSize = value;
    [Entry(499, "G11115")] public static Font? GetFont(TextMesh3D self) => self.Font;
    [Entry(500, "G11116")] public static void SetFont(TextMesh3D self, Font? value) => self.Font = value;
    [Entry(501, "G11117")] public static FontStyle GetFontStyle(TextMesh3D self) => self.FontStyle;
    [Entry(502, "G11118")] public static void SetFontStyle(TextMesh3D self, FontStyle value) => self.FontStyle = value;
    [Entry(503, "G11119")] public static float GetOffsetZ(TextMesh3D self) => self.OffsetZ;
    [Entry(504, "G11120")] public static void SetOffsetZ(TextMesh3D self, float value) => self.OffsetZ = value;
    [Entry(505, "G11122")] public static TextAlignment GetAlignment(TextMesh3D self) => self.Alignment;
    [Entry(506, "G11123")] public static void SetAlignment(TextMesh3D self, TextAlignment value) => self.Alignment = value;
    [Entry(507, "G11125")] public static TextAnchor GetAnchor(TextMesh3D self) => self.Anchor;
    [Entry(508, "G11126")] public static void SetAnchor(TextMesh3D self, TextAnchor value) => self.Anchor = value;
    [Entry(509, "G11128")] public static float GetLineSpacing(TextMesh3D self) => self.LineSpacing;
    [Entry(510, "G11129")] public static void SetLineSpacing(TextMesh3D self, float value) => self.LineSpacing = value;
    [Entry(511, "G11130")] public static float GetTabSize(TextMesh3D self) => self.TabSize;
    [Entry(512, "G11131")] public static void SetTabSize(TextMesh3D self, float value) => self.TabSize = value;
    [Entry(513, "G11133")] public static bool GetRichText(TextMesh3D self) => self.RichText;
    [Entry(514, "G11134")] public static void SetRichText(TextMesh3D self, bool value) => self.RichText = value;
    [Entry(515, "G11135")] public static Color GetColor(TextMesh3D self) => self.Color;
    [Entry(516, "G11136")] public static void SetColor(TextMesh3D self, Color value) => self.Color = value;
}
