namespace KilnEngine;

/// <summary>The kind of on-screen keyboard.</summary>
public enum ScreenKeyboardKind
{
}
