namespace KilnEngine;

/// <summary>How the device stores a texel of a texture or render buffer; the block formats go by number.</summary>
public enum StorageFormat
{
    Rgba = 0x1908,
    Rgba4 = 0x8056,
    Rgb8 = 0x8051,
    Rgba8 = 0x8058,
    Rgba16 = 0x805B,
    DepthComponent16 = 0x81A5,
    DepthComponent24 = 0x81A6,
    R8 = 0x8229,
    R16 = 0x822A,
    RG8 = 0x822B,
    RG16 = 0x822C,
    R16f = 0x822D,
    R32f = 0x822E,
    RG16f = 0x822F,
    RG32f = 0x8230,
    Rgba32f = 0x8814,
    Rgba16f = 0x881A,
    Depth24Stencil8 = 0x88F0,
    R11fG11fB10f = 0x8C3A,
    Srgb8 = 0x8C41,
    Srgb8Alpha8 = 0x8C43,
    DepthComponent32f = 0x8CAC,
    Depth32fStencil8 = 0x8CAD,
    Rgb565 = 0x8D62,
}
