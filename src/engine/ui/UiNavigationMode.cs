namespace KilnEngine;

/// <summary>How navigation leaves a UI control.</summary>
public enum UiNavigationMode
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
    Automatic = 3,
    Explicit = 4,
}
