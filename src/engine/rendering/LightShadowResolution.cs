namespace KilnEngine;

/// <summary>The shadow map resolution of a light.</summary>
public enum LightShadowResolution
{
}
