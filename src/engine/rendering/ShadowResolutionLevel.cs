namespace KilnEngine;

/// <summary>The resolution of shadow maps.</summary>
public enum ShadowResolutionLevel
{
}
