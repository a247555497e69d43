namespace KilnEngine;

/// <summary>The scene's rendering settings: fog, ambient light, sky box, reflections.</summary>
public class RenderSettings : EngineObject
{
}
