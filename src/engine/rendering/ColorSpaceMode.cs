namespace KilnEngine;

/// <summary>The colour space of rendering.</summary>
public enum ColorSpaceMode
{
}
