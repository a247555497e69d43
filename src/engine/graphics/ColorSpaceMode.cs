namespace KilnEngine;

/// <summary>The colour space of rendering.</summary>
public enum ColorSpaceMode
{
    Uninitialized = -1,
    Gamma = 0,
    Linear = 1,
}
