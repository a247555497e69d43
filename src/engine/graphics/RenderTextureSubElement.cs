namespace KilnEngine;

/// <summary>Which part of a render texture is bound.</summary>
public enum RenderTextureSubElement
{
    Color = 0,
    Depth = 1,
    Stencil = 2,
    Default = 3,
}
