namespace KilnEngine;

/// <summary>The state of the on-screen keyboard.</summary>
public enum ScreenKeyboardStatus
{
}
