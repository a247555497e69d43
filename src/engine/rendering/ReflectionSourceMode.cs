namespace KilnEngine;

/// <summary>Where the default reflection comes from: the sky, or a texture of one's own.</summary>
public enum ReflectionSourceMode
{
    Skybox = 0,
    Custom = 1,
}
