namespace KilnEngine;

/// <summary>The graphics interface in use.</summary>
public enum GraphicsApiKind
{
}
