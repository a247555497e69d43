namespace KilnEngine;

/// <summary>When a UI scroll view shows its scroll bars.</summary>
public enum ScrollbarShowRule
{
}
