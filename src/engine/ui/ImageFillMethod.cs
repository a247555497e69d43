namespace KilnEngine;

/// <summary>How a filled UI image fills.</summary>
public enum ImageFillMethod
{
    Horizontal = 0,
    Vertical = 1,
    Radial90 = 2,
    Radial180 = 3,
    Radial360 = 4,
}
