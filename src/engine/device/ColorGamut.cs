namespace KilnEngine;

/// <summary>The colour gamut of the display.</summary>
public enum ColorGamut
{
    Srgb = 0,
    Rec709 = 1,
    Rec2020 = 2,
    DisplayP3 = 3,
    HdrHlg = 4,
}
