namespace KilnEngine;

/// <summary>A two-dimensional texture whose pixels can be read and written.</summary>
public class Texture2D : Texture
{
}
