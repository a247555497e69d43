namespace KilnEngine;

/// <summary>How a UI toggle's mark appears.</summary>
public enum ToggleFade
{
    None = 0,
    Fade = 1,
}
