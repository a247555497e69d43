namespace KilnEngine;

/// <summary>A buffer the drawing calls read: indices, vertices, draw arguments or structured data.</summary>
public sealed class GraphicsBuffer(GpuBufferTargetFlags target, int count, int stride) : GpuBuffer(count, stride)
{
    public GpuBufferTargetFlags Target { get; } = target;
}
