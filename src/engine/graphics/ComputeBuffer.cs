namespace KilnEngine;

/// <summary>A buffer for compute work and indirect arguments.</summary>
public sealed class ComputeBuffer(int count, int stride, ComputeBufferKind kind = ComputeBufferKind.Default, ComputeBufferUpdate mode = ComputeBufferUpdate.Immutable)
    : GpuBuffer(count, stride)
{
    public ComputeBufferKind Kind { get; } = kind;

    public ComputeBufferUpdate Mode { get; } = mode;
}
