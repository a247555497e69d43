namespace KilnEngine;

/// <summary>The foveated rendering mode.</summary>
public enum FoveatedRenderingMode
{
}
