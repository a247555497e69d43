using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The colours of a UI control's states and how it fades between them.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiColorBlock
{
    public Color normalColor;
    public Color highlightedColor;
    public Color pressedColor;
    public Color selectedColor;
    public Color disabledColor;
    public float colorMultiplier;
    public float fadeDuration;
}
