namespace KilnEngine;

/// <summary>A buffer the drawing calls read: indices, vertices, draw arguments or structured data.</summary>
public sealed class GraphicsBuffer(GpuBufferTargetFlags target, GpuBufferUsageFlags usage, int count, int stride) : GpuBuffer(count, stride, (target & GpuBufferTargetFlags.Index) != 0)
{
    public GraphicsBuffer(GpuBufferTargetFlags target, int count, int stride) : this(target, GpuBufferUsageFlags.None, count, stride) { }

    public GpuBufferTargetFlags Target { get; } = target;

    public GpuBufferUsageFlags Usage { get; } = usage;

    /// <summary>The record that names the buffer to other parts of the engine: its GL name.</summary>
    public GpuBufferHandle Handle => new() { value = (uint)NativeBufferPointer };
}
