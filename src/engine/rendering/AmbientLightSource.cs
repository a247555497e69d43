namespace KilnEngine;

/// <summary>Where the ambient light comes from.</summary>
public enum AmbientLightSource
{
    /// <summary>From the sky: this device takes the sky colour, as for a flat ambient.</summary>
    Sky = 0,
    /// <summary>Sky, equator and ground colours; this device lights with their mean.</summary>
    Trilight = 1,
    Flat = 3,
    Custom = 4,
}
