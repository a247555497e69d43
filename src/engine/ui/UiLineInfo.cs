using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One line of a laid-out UI text.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiLineInfo
{
    public int StartCharIndex;
    public int Height;
    public float TopY;
    public float Leading;
}
