using System;

namespace KilnEngine;

/// <summary>The texture copies the graphics device can make.</summary>
[Flags]
public enum TextureCopySupport
{
    None = 0,
}
