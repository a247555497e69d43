namespace KilnEngine;

/// <summary>The kind of a compute buffer.</summary>
public enum ComputeBufferKind
{
    Default = 0,
    Raw = 1,
    Append = 2,
    Counter = 4,
    Constant = 8,
    Structured = 16,
    IndirectArguments = 256,
}
