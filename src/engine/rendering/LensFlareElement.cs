namespace KilnEngine;

/// <summary>
/// One element of a lens flare. <paramref name="Position"/> runs along the line from the light (0) through the
/// picture's centre (1) to the mirror point of the light (2); <paramref name="Size"/> is its radius as a share of the
/// picture's height. Its colour is taken times the light's colour and intensity when <paramref name="UseLightColor"/>.
/// </summary>
public readonly record struct LensFlareElement(float Position, float Size, Color Color, bool UseLightColor, LensFlareShape Shape);
