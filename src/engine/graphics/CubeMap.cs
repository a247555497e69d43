namespace KilnEngine;

/// <summary>A texture of six square faces, looked up by direction.</summary>
public class CubeMap : Texture
{
}
