namespace KilnEngine;

/// <summary>The render targets that a render target identifier can name besides the built-in ones.</summary>
public enum BuiltinTargetKind
{
    ShaderProperty = -4,
    RenderBuffer = -3,
    RenderTexture = -2,
    Texture = -1,
    None = 0,
    CurrentActive = 1,
    CameraTarget = 2,
    Depth = 3,
}
