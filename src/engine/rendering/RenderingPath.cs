namespace KilnEngine;

/// <summary>The rendering path of a camera.</summary>
public enum RenderingPath
{
    /// <summary>The path the quality settings choose.</summary>
    UsePlayerSettings = -1,
    VertexLit = 0,
    Forward = 1,
    DeferredLighting = 2,
    DeferredShading = 3,
}
