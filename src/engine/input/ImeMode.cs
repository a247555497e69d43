namespace KilnEngine;

/// <summary>The input method composition mode.</summary>
public enum ImeMode
{
}
