namespace KilnEngine;

/// <summary>How one pixel of a format lies in memory, for the CPU copy of a texture.</summary>
public enum PixelLayout
{
    Alpha8 = 0,
    R8 = 1,
    RG8 = 2,
    RGB8 = 3,
    RGBA8 = 4,
    ARGB8 = 5,
    BGRA8 = 6,
    R16 = 7,
    RG16 = 8,
    RGBA16 = 9,
    RHalf = 10,
    RGHalf = 11,
    RGBAHalf = 12,
    RFloat = 13,
    RGFloat = 14,
    RGBAFloat = 15,
    RGB565 = 16,
    RGBA4444 = 17,
    ARGB4444 = 18,
    R11G11B10Float = 19,
    Depth = 20,
    /// <summary>4x4 pixel blocks of two colour endpoints and 2-bit indices, 8 bytes a block.</summary>
    Block4x4Rgb = 21,
    /// <summary>4x4 pixel blocks of an alpha block (two alpha endpoints, 3-bit indices) then a colour block, 16 bytes a block.</summary>
    Block4x4Rgba = 22,
}
