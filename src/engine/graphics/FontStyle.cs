namespace KilnEngine;

/// <summary>The style of a font: normal, bold, italic.</summary>
public enum FontStyle
{
}
