namespace KilnEngine;

/// <summary>How a tiled sprite fills its area.</summary>
public enum SpriteTilingKind
{
}
