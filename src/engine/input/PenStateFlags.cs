using System;

namespace KilnEngine;

/// <summary>The state of a pen.</summary>
[Flags]
public enum PenStateFlags
{
    None = 0,
}
