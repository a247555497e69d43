namespace KilnEngine;

/// <summary>Whether a light is drawn per pixel or per vertex.</summary>
public enum LightRenderMode
{
    Auto = 0,
    ForcePixel = 1,
    ForceVertex = 2,
}
