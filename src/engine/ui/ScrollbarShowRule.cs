namespace KilnEngine;

/// <summary>When a UI scroll view shows its scroll bars.</summary>
public enum ScrollbarShowRule
{
    Permanent = 0,
    AutoHide = 1,
    AutoHideAndExpandViewport = 2,
}
