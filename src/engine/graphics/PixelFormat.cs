namespace KilnEngine;

/// <summary>The graphics pixel formats of textures and render targets.</summary>
public enum PixelFormat
{
}
