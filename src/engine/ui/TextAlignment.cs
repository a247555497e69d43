namespace KilnEngine;

/// <summary>The alignment of a text's lines.</summary>
public enum TextAlignment
{
}
