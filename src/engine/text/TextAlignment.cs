namespace KilnEngine;

/// <summary>The alignment of a text's lines.</summary>
public enum TextAlignment
{
    Left = 0,
    Center = 1,
    Right = 2,
}
