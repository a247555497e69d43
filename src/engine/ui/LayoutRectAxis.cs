namespace KilnEngine;

/// <summary>An axis of a UI rectangle.</summary>
public enum LayoutRectAxis
{
    Horizontal = 0,
    Vertical = 1,
}
