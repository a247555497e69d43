namespace KilnEngine;

/// <summary>A pointer button of a UI event.</summary>
public enum PointerButton
{
    Left = 0,
    Right = 1,
    Middle = 2,
}
