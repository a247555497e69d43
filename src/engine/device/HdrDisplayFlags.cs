using System;

namespace KilnEngine;

/// <summary>The high-dynamic-range capabilities of the display.</summary>
[Flags]
public enum HdrDisplayFlags
{
    None = 0,
}
