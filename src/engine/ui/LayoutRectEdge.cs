namespace KilnEngine;

/// <summary>An edge of a UI rectangle.</summary>
public enum LayoutRectEdge
{
    Left = 0,
    Right = 1,
    Top = 2,
    Bottom = 3,
}
