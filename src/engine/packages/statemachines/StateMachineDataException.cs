using System;

namespace KilnEngine;

/// <summary>A stored graph, stored actions or saved variables that cannot be read: damaged or of another shape.</summary>
public sealed class StateMachineDataException : FormatException
{
    public StateMachineDataException(string message) : base(message) { }

    public StateMachineDataException(string message, Exception inner) : base(message, inner) { }
}
