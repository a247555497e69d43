namespace KilnEngine;

/// <summary>Which lights a renderer casts shadows from.</summary>
public enum LightShadowCasterMode
{
    Default = 0,
    NonLightmappedOnly = 1,
    Everything = 2,
}
