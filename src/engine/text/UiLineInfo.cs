using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>One line of a laid-out UI text.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiLineInfo
{
    public int startCharIndex;
    public int height;
    public float topY;
    public float leading;
}
