namespace KilnEngine;

/// <summary>An edge of a UI rectangle.</summary>
public enum LayoutRectEdge
{
}
