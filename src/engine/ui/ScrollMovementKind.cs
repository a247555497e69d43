namespace KilnEngine;

/// <summary>How a UI scroll view moves at its edges.</summary>
public enum ScrollMovementKind
{
}
