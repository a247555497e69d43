namespace KilnEngine;

/// <summary>An image on the graphics device: the common base of 2D textures, render textures and cube maps.</summary>
public class Texture : EngineObject
{
}
