namespace KilnEngine;

/// <summary>The direction in which a UI scrollbar grows.</summary>
public enum ScrollbarOrientation
{
}
