namespace KilnEngine;

/// <summary>Whether a canvas's rectangle follows the size of a standalone display.</summary>
public enum StandaloneRenderResize
{
    Enabled = 0,
    Disabled = 1,
}
