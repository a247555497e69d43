namespace KilnEngine;

/// <summary>How a texture is filtered when sampled.</summary>
public enum TextureFilter
{
    Point = 0,
    Bilinear = 1,
    Trilinear = 2,
}
