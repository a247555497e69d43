namespace KilnEngine;

/// <summary>The kinds of 2D light.</summary>
public enum Light2DKind
{
    Parametric = 0,
    Freeform = 1,
    Sprite = 2,
    Point = 3,
    Global = 4,
}
