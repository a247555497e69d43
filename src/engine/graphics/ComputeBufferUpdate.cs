namespace KilnEngine;

/// <summary>How a compute buffer is written.</summary>
public enum ComputeBufferUpdate
{
}
