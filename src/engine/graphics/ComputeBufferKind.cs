namespace KilnEngine;

/// <summary>The kind of a compute buffer.</summary>
public enum ComputeBufferKind
{
}
