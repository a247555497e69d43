namespace KilnEngine;

/// <summary>The dimension of a texture.</summary>
public enum TextureShape
{
    Unknown = 0,
    None = 1,
    Any = 2,
    Tex2D = 3,
    Tex3D = 4,
    Cube = 5,
    Tex2DArray = 6,
    CubeArray = 7,
}
