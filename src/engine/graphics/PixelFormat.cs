namespace KilnEngine;

/// <summary>The graphics pixel formats of textures and render targets.</summary>
public enum PixelFormat
{
    None = 0,
    R8_SRGB = 1,
    R8G8B8A8_SRGB = 4,
    R8_UNorm = 5,
    R8G8B8A8_UNorm = 8,
    R16G16B16A16_SFloat = 48,
    R32_SFloat = 49,
    R32G32B32A32_SFloat = 52,
    B8G8R8A8_SRGB = 87,
    B8G8R8A8_UNorm = 88,
    D16_UNorm = 90,
    D24_UNorm = 91,
    D24_UNorm_S8_UInt = 92,
    D32_SFloat = 93,
    D32_SFloat_S8_UInt = 94,
    S8_UInt = 95,
}
