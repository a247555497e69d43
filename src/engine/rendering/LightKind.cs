namespace KilnEngine;

/// <summary>The shape of a light's reach.</summary>
public enum LightKind
{
    Spot = 0,
    Directional = 1,
    Point = 2,
    Area = 3,
    Disc = 4,
}
