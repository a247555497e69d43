using System.Runtime.InteropServices;

namespace KilnEngine;

/// <summary>How keyboard and controller navigation leaves a UI control.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiNavigation
{
    public UiNavigationMode mode;
    public bool wrapAround;
    public Selectable? selectOnUp;
    public Selectable? selectOnDown;
    public Selectable? selectOnLeft;
    public Selectable? selectOnRight;
}
