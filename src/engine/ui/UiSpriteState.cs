using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>The sprites a UI control shows in its states.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiSpriteState
{
    // The highlighted sprite: an id for now; the UI area makes it a reference.
    public int highlightedSprite;
    // The pressed sprite: an id for now; the UI area makes it a reference.
    public int pressedSprite;
    // The selected sprite: an id for now; the UI area makes it a reference.
    public int selectedSprite;
    // The disabled sprite: an id for now; the UI area makes it a reference.
    public int disabledSprite;
}
