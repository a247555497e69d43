namespace KilnEngine;

/// <summary>
/// The targets a render target identifier names: the built-in ones from 1 up, and below 0 the kinds that the
/// identifier's other fields say more about.
/// </summary>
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
    DepthNormals = 4,
    ResolvedDepth = 5,
}
