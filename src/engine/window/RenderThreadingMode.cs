namespace KilnEngine;

/// <summary>How rendering uses threads.</summary>
public enum RenderThreadingMode
{
}
