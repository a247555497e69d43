namespace KilnEngine;

/// <summary>Which lights a renderer casts shadows from.</summary>
public enum LightShadowCasterMode
{
}
