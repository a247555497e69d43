using System;

namespace KilnEngine;

/// <summary>The foveated rendering the device supports.</summary>
[Flags]
public enum FoveationCaps
{
    None = 0,
}
