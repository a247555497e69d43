using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How keyboard and controller navigation leaves a UI control.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiNavigation
{
    public UiNavigationMode Mode;
    public bool WrapAround;
    // The selectable above: an id for now; the UI area makes it a reference.
    public int SelectOnUp;
    // The selectable below: an id for now; the UI area makes it a reference.
    public int SelectOnDown;
    // The selectable to the left: an id for now; the UI area makes it a reference.
    public int SelectOnLeft;
    // The selectable to the right: an id for now; the UI area makes it a reference.
    public int SelectOnRight;
}
