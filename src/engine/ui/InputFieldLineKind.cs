namespace KilnEngine;

/// <summary>How a UI input field treats lines.</summary>
public enum InputFieldLineKind
{
    SingleLine = 0,
    MultiLineSubmit = 1,
    MultiLineNewline = 2,
}
