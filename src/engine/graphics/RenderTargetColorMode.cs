namespace KilnEngine;

/// <summary>The colour conversion of a render texture.</summary>
public enum RenderTargetColorMode
{
}
