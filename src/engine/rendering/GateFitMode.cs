namespace KilnEngine;

/// <summary>How a physical camera fits its sensor gate to the screen.</summary>
public enum GateFitMode
{
    None = 0,
    Vertical = 1,
    Horizontal = 2,
    Fill = 3,
    Overscan = 4,
}
