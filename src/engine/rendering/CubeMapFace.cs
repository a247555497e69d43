namespace KilnEngine;

/// <summary>A face of a cube map.</summary>
public enum CubeMapFace
{
}
