namespace KilnEngine;

/// <summary>The foveated rendering mode.</summary>
public enum FoveatedRenderingMode
{
    Disabled = 0,
    Enabled = 1,
}
