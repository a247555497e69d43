namespace KilnEngine;

/// <summary>A pointer button of a UI event.</summary>
public enum PointerButton
{
}
