namespace KilnEngine;

/// <summary>Where the ambient light comes from.</summary>
public enum AmbientLightSource
{
    /// <summary>From the sky: the sky colour, flat, or the ambient probe once one is written.</summary>
    Sky = 0,
    /// <summary>A gradient from the sky colour above through the equator colour to the ground colour below.</summary>
    Trilight = 1,
    Flat = 3,
    /// <summary>The ambient probe.</summary>
    Custom = 4,
}
