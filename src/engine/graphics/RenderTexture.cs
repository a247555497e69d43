namespace KilnEngine;

/// <summary>A texture that cameras and command buffers can render into.</summary>
public class RenderTexture : Texture
{
}
