namespace KilnEngine;

/// <summary>A compiled GPU program that materials draw with.</summary>
public class Shader : EngineObject
{
}
