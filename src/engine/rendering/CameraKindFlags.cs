using System;

namespace KilnEngine;

/// <summary>The kinds of camera.</summary>
[Flags]
public enum CameraKindFlags
{
    None = 0,
}
