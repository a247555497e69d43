namespace KilnEngine;

/// <summary>The colour format of a render texture.</summary>
public enum RenderTargetFormat
{
}
