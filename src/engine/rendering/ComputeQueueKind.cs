namespace KilnEngine;

/// <summary>The queue on which asynchronous compute runs.</summary>
public enum ComputeQueueKind
{
}
