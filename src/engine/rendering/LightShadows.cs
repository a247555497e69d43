namespace KilnEngine;

/// <summary>The shadows a light casts.</summary>
public enum LightShadows
{
}
