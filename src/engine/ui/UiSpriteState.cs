using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The sprites a UI control shows in its states.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiSpriteState
{
    // The highlighted sprite: an id for now; the UI area makes it a reference.
    public int HighlightedSprite;
    // The pressed sprite: an id for now; the UI area makes it a reference.
    public int PressedSprite;
    // The selected sprite: an id for now; the UI area makes it a reference.
    public int SelectedSprite;
    // The disabled sprite: an id for now; the UI area makes it a reference.
    public int DisabledSprite;
}
