namespace KilnEngine;

/// <summary>The colour gamut of the display.</summary>
public enum ColorGamut
{
}
