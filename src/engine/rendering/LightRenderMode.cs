namespace KilnEngine;

/// <summary>Whether a light is drawn per pixel or per vertex.</summary>
public enum LightRenderMode
{
}
