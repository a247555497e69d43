namespace KilnEngine;

/// <summary>The graphics interface in use.</summary>
public enum GraphicsApiKind
{
    Direct3D11 = 2,
    None = 4,
    OpenGles3 = 11,
    Metal = 16,
    OpenGlCore = 17,
    Direct3D12 = 18,
    Vulkan = 21,
}
