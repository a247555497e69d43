namespace KilnEngine;

/// <summary>How a UI input field treats lines.</summary>
public enum InputFieldLineKind
{
}
