namespace KilnEngine;

/// <summary>The input method composition mode.</summary>
public enum ImeMode
{
    Auto = 0,
    On = 1,
    Off = 2,
}
