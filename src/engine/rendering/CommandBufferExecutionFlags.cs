using System;

namespace KilnEngine;

/// <summary>How a command buffer may be executed.</summary>
[Flags]
public enum CommandBufferExecutionFlags
{
    None = 0,
}
