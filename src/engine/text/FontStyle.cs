namespace KilnEngine;

/// <summary>The style of a font: normal, bold, italic.</summary>
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldAndItalic = 3,
}
