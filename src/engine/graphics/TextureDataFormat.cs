/*
 * Numbers the pixel layouts a texture can have; each value is written out, and the gaps between
 * them mean none follows from position.
 */
namespace KilnEngine;

/// <summary>The data format of a texture.</summary>
public enum TextureDataFormat
{
    Alpha8 = 1,
    ARGB4444 = 2,
    RGB24 = 3,
    RGBA32 = 4,
    ARGB32 = 5,
    RGB565 = 7,
    R16 = 9,
    DXT1 = 10,
    DXT5 = 12,
    RGBA4444 = 13,
    BGRA32 = 14,
    RHalf = 15,
    RGHalf = 16,
    RGBAHalf = 17,
    RFloat = 18,
    RGFloat = 19,
    RGBAFloat = 20,
    RG16 = 62,
    R8 = 63,
}
