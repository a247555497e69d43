using System;

namespace KilnEngine;

/// <summary>The uses a graphics pixel format supports.</summary>
[Flags]
public enum PixelFormatUsage
{
    None = 0,
}
