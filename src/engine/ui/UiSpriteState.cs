using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The sprites a UI control shows in its states.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiSpriteState
{
    public Sprite? highlightedSprite;
    public Sprite? pressedSprite;
    public Sprite? selectedSprite;
    public Sprite? disabledSprite;
}
