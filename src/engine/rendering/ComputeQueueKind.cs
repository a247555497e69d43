namespace KilnEngine;

/// <summary>The queue on which asynchronous compute runs.</summary>
public enum ComputeQueueKind
{
    Default = 0,
    Background = 1,
    Urgent = 2,
}
