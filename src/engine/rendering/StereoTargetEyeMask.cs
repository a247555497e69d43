using System;

namespace KilnEngine;

/// <summary>The eyes a camera renders to.</summary>
[Flags]
public enum StereoTargetEyeMask
{
    None = 0,
}
