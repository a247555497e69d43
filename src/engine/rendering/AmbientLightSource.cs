namespace KilnEngine;

/// <summary>Where ambient light comes from.</summary>
public enum AmbientLightSource
{
}
