using System;

namespace KilnEngine;

/// <summary>The state of a pen.</summary>
[Flags]
public enum PenStateFlags
{
    None = 0,
    Contact = 1,
    BarrelButton = 2,
    Inverted = 4,
    Eraser = 8,
}
