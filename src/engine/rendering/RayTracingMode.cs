namespace KilnEngine;

/// <summary>How a renderer takes part in ray tracing.</summary>
public enum RayTracingMode
{
    Off = 0,
    Static = 1,
    DynamicTransform = 2,
    DynamicGeometry = 3,
}
