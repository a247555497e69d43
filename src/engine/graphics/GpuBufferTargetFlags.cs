using System;

namespace KilnEngine;

/// <summary>What a graphics buffer can be bound as.</summary>
[Flags]
public enum GpuBufferTargetFlags
{
    None = 0,
    Vertex = 1,
    Index = 2,
    CopySource = 4,
    CopyDestination = 8,
    Structured = 16,
    Raw = 32,
    Append = 64,
    Counter = 128,
    IndirectArguments = 256,
    Constant = 512,
}
