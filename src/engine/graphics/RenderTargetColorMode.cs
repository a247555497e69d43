namespace KilnEngine;

/// <summary>The colour conversion of a render texture.</summary>
public enum RenderTargetColorMode
{
    Default = 0,
    Linear = 1,
    Srgb = 2,
}
