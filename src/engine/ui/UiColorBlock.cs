using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The colours of a UI control's states and how it fades between them.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiColorBlock
{
    public Color NormalColor;
    public Color HighlightedColor;
    public Color PressedColor;
    public Color SelectedColor;
    public Color DisabledColor;
    public float ColorMultiplier;
    public float FadeDuration;
}
