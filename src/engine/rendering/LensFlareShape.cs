namespace KilnEngine;

/// <summary>The shape of a lens flare element: a soft disc brightest at its centre, or a thin ring.</summary>
public enum LensFlareShape
{
    Glow = 0,
    Ring = 1,
}
