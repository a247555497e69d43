namespace KilnEngine;

/// <summary>How a UI scroll view moves at its edges.</summary>
public enum ScrollMovementKind
{
    Unrestricted = 0,
    Elastic = 1,
    Clamped = 2,
}
