namespace KilnEngine;

/// <summary>The rendering path of a camera.</summary>
public enum RenderingPath
{
}
