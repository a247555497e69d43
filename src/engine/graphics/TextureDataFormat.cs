namespace KilnEngine;

/// <summary>The data format of a texture.</summary>
public enum TextureDataFormat
{
}
