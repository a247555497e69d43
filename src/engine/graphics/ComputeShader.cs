namespace KilnEngine;

/// <summary>A GPU program that computes rather than draws.</summary>
public class ComputeShader : EngineObject
{
}
