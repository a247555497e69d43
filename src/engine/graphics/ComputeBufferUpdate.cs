namespace KilnEngine;

/// <summary>How a compute buffer is written.</summary>
public enum ComputeBufferUpdate
{
    Immutable = 0,
    Dynamic = 1,
    SubUpdates = 3,
}
