namespace KilnEngine;

/// <summary>
/// What kind of image a texture name is bound as: its shape, a cube's face when one face is meant, or a render
/// buffer where a copy names an image that only targets hold.
/// </summary>
public enum TextureBinding
{
    Texture2D = 0x0DE1,
    Texture3D = 0x806F,
    TextureCubeMap = 0x8513,
    /// <summary>The first face of a cube; the other five follow it in <see cref="CubeMapFace"/> order.</summary>
    TextureCubeMapPositiveX = 0x8515,
    Texture2DArray = 0x8C1A,
    Texture2DMultisample = 0x9100,
    Renderbuffer = 0x8D41,
}
