namespace KilnEngine;

/// <summary>A GPU program for ray tracing.</summary>
public class RayTracingShader : EngineObject
{
}
