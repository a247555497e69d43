namespace KilnEngine;

/// <summary>A shader together with the values of its properties.</summary>
public class Material : EngineObject
{
}
