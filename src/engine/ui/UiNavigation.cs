using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How keyboard and controller navigation leaves a UI control.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiNavigation
{
    public UiNavigationMode mode;
    public bool wrapAround;
    // The selectable above: an id for now; the UI area makes it a reference.
    public int selectOnUp;
    // The selectable below: an id for now; the UI area makes it a reference.
    public int selectOnDown;
    // The selectable to the left: an id for now; the UI area makes it a reference.
    public int selectOnLeft;
    // The selectable to the right: an id for now; the UI area makes it a reference.
    public int selectOnRight;
}
