namespace KilnEngine;

/// <summary>How a 2D shadow caster casts.</summary>
public enum ShadowCaster2DOptions
{
}
