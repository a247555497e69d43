namespace KilnEngine;

/// <summary>An axis of a UI rectangle.</summary>
public enum LayoutRectAxis
{
}
