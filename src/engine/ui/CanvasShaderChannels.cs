using System;

namespace KilnEngine;

/// <summary>The additional shader channels of a UI canvas.</summary>
[Flags]
public enum CanvasShaderChannels
{
    None = 0,
}
