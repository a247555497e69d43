using System;

namespace KilnEngine;

/// <summary>How a command buffer may be executed.</summary>
[Flags]
public enum CommandBufferExecutionFlags
{
    None = 0,

    /// <summary>Meant for an asynchronous compute queue; with no such queue here it runs at once all the same.</summary>
    AsyncCompute = 2,
}
