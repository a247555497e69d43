using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>Where one character of a laid-out UI text lies.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiCharInfo
{
    public Vector2 cursorPosition;
    public float characterWidth;
}
