namespace KilnEngine;

/// <summary>How texture coordinates outside 0 to 1 are treated.</summary>
public enum TextureWrap
{
}
